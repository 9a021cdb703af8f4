using Pellworth.Engine;
using Raylib_cs;

namespace Pellworth.Desktop.Platform;

/// <summary>The window's key for each key the game reads (a new key needs its X keysym in <see cref="X11InputEvents"/> too).</summary>
internal static class RaylibKeys
{
    public static readonly (Key Key, KeyboardKey Native)[] Map = Build();

    /// <summary>Whether the key is held; the left Control stands for either Control key.</summary>
    public static bool IsDown(KeyboardKey native) =>
        Raylib.IsKeyDown(native) || (native == KeyboardKey.LeftControl && Raylib.IsKeyDown(KeyboardKey.RightControl));

    private static (Key, KeyboardKey)[] Build()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.Space, KeyboardKey.Space), (Key.Return, KeyboardKey.Enter),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Escape, KeyboardKey.Escape),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.Control, KeyboardKey.LeftControl),
        };
        for (var i = 0; i < 26; i++)
            map.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++)
            map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        return map.ToArray();
    }
}
