using System.Numerics;
using Pellworth.Engine;
using Raylib_cs;

namespace Pellworth.Desktop.Platform;

/// <summary>Polls the window's events and reads what the ticks need of it; on the window thread only, as every raylib call.</summary>
internal static class WindowSampler
{
    public static void Sample(WindowSample into, IClock clock)
    {
        into.Time = clock.Now;
        Raylib.PollInputEvents();
        var height = Raylib.GetScreenHeight();
        var mouse = Raylib.GetMousePosition();
        into.Width = Raylib.GetScreenWidth();
        into.Height = height;
        into.Pointer = new Vector2(mouse.X, height - mouse.Y);
        into.ButtonHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        into.Focused = Raylib.IsWindowFocused();
        var map = RaylibKeys.Map;
        for (var i = 0; i < map.Length; i++)
            into.Keys[i] = RaylibKeys.IsDown(map[i].Native);
        RaylibGamepad.Read(into.Pad);
    }
}
