using System.Diagnostics;
using System.Runtime.InteropServices;
using Pellworth.Desktop.Platform;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>
/// Key events sent straight through the XTEST extension on a connection of the test's own, at a chosen moment to a
/// fraction of a millisecond (xdotool starts a process per key: 10 to 20 ms, and not always the same).
/// </summary>
internal sealed partial class XTestKeys : IDisposable
{
    private readonly IntPtr display;

    public XTestKeys(string displayName)
    {
        display = LibX11.XOpenDisplay(displayName);
        if (display == IntPtr.Zero)
            throw new InvalidOperationException($"Cannot open display {displayName}.");
    }

    /// <summary>Sends the key named by its X keysym (0xff51 is Left) down or up at once.</summary>
    public void Send(ulong keysym, bool down)
    {
        XTestFakeKeyEvent(display, LibX11.XKeysymToKeycode(display, keysym), down ? 1 : 0, 0);
        LibX11.XFlush(display);
    }

    /// <summary>Sleeps to 2 ms before the Stopwatch timestamp <paramref name="when"/>, then spins to it.</summary>
    public static void WaitUntil(long when)
    {
        var remaining = (when - Stopwatch.GetTimestamp()) / (double)Stopwatch.Frequency;
        if (remaining > 0.002)
            Thread.Sleep(TimeSpan.FromSeconds(remaining - 0.002));
        while (Stopwatch.GetTimestamp() < when)
            Thread.SpinWait(20);
    }

    public void Dispose() => LibX11.XCloseDisplay(display);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, ulong delay);
}
