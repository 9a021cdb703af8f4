using Pellworth.Desktop.Rendering;
using Pellworth.Engine;
using Raylib_cs;

namespace Pellworth.Desktop.Host;

/// <summary>
/// Opens the window, with 4x multisampling as the setting says. Unset, the renderer decides: the window is first
/// opened hidden without it, and kept (then shown) when the drawing is done in software, where multisampling triples
/// the cost; with a graphics card it is opened again with multisampling. The Blind look opens without it: its
/// curtain is plain black.
/// </summary>
internal static class WindowOpening
{
    public static bool Open(string title, bool fullscreen, string dataFolder)
    {
        var flags = ConfigFlags.ResizableWindow | (fullscreen ? ConfigFlags.FullscreenMode : 0);
        var wanted = MultisamplingSetting.Read(dataFolder);
        if (wanted is { } set)
            return OpenWith(flags | (set ? ConfigFlags.Msaa4xHint : 0), title, $"multisampling {(set ? "on" : "off")} as set");

        if (!OpenWith(flags | ConfigFlags.HiddenWindow, title, null))
            return false;
        var renderer = GlRenderer.Name();
        if (renderer is null || GlRenderer.IsSoftware(renderer))
        {
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            Log.Info($"Renderer {renderer ?? "unknown"}: multisampling off");
            return true;
        }
        Raylib.CloseWindow();
        return OpenWith(flags | ConfigFlags.Msaa4xHint, title, $"Renderer {renderer}: multisampling on");
    }

    private static bool OpenWith(ConfigFlags flags, string title, string? logLine)
    {
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(1280, 720, title);
        if (!Raylib.IsWindowReady())
            return false;
        if (logLine is not null)
            Log.Info(logLine);
        return true;
    }
}
