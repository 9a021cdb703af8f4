using Pellworth.Desktop.Platform;

namespace Pellworth.Desktop.Host;

/// <summary>
/// Checks that the X display opens before Raylib is asked for a window: Raylib's windowing speaks X11 only, and when
/// it cannot reach the display it carries on and crashes the process.
/// </summary>
internal static class X11Display
{
    /// <returns>Null when the display named by DISPLAY opens; otherwise what to tell the player.</returns>
    public static string? Problem(Func<string, string?> environment, Func<string, bool> opens)
    {
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? "no display: DISPLAY is not set; the game needs an X11 graphical session"
                : "no display: only WAYLAND_DISPLAY is set; the game needs X11, which a Wayland session offers through XWayland (DISPLAY)";
        }
        try
        {
            return opens(display) ? null : $"cannot open the X display '{display}'; the game needs an X11 graphical session";
        }
        catch (DllNotFoundException)
        {
            return "libX11 cannot be loaded (Debian package libx11-6); the game needs it for its window";
        }
    }

    /// <summary>Opens and at once closes the X display through libX11.</summary>
    public static bool Opens(string display)
    {
        var connection = LibX11.XOpenDisplay(display);
        if (connection == IntPtr.Zero)
            return false;
        LibX11.XCloseDisplay(connection);
        return true;
    }
}
