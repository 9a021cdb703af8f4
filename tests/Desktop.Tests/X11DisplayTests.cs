/*
 * Checks the message X11Display.Problem gives before a window is asked for, with the environment
 * and the display opener passed in as delegates, so no X server or real variable is involved.
 */
using Pellworth.Desktop.Host;

namespace Pellworth.Desktop.Tests;

public class X11DisplayTests
{
    [Theory]
    [InlineData(null, null, true, "no display: DISPLAY is not set")]
    [InlineData("", "wayland-0", true, "only WAYLAND_DISPLAY is set")]
    [InlineData(":5", null, false, "cannot open the X display ':5'")]
    [InlineData(":5", "wayland-0", true, null)]
    public void TheWindowIsOnlyAskedForWhenTheXDisplayOpens(string? display, string? wayland, bool opens, string? problem)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        var tried = new List<string>();
        var said = X11Display.Problem(k => environment.GetValueOrDefault(k), d => { tried.Add(d); return opens; });
        if (problem is null)
            Assert.Null(said);
        else
            Assert.Contains(problem, said);
        // An opener must not be tried without a DISPLAY, and is tried just once with one.
        Assert.Equal(string.IsNullOrEmpty(display) ? [] : [display], tried);
    }

    [Fact]
    public void AMissingX11LibraryIsNamed()
    {
        var said = X11Display.Problem(_ => ":0", _ => throw new DllNotFoundException("libX11.so.6"));
        // The exception's own text, libX11.so.6, does not contain this string, so the message must
        // add it.
        Assert.Contains("libx11-6", said);
    }
}
