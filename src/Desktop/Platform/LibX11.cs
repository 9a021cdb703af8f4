/*
 * Declares the libX11 calls without checks of its own, so callers test the results, as
 * X11Display.Opens does for a zero display. The library is loaded when a function is first called,
 * and X11Display.Problem turns its absence, a DllNotFoundException, into a message.
 */
using System.Runtime.InteropServices;

namespace Pellworth.Desktop.Platform;

/// <summary>The functions of libX11 the game calls: the display check before the window opens, and the input thread.</summary>
internal static partial class LibX11
{
    private const string Library = "libX11.so.6";

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport(Library)]
    public static partial int XCloseDisplay(IntPtr display);

    /// <summary>
    /// Window ids and keysyms are C unsigned long, so ulong fits only where that type has 64 bits.
    /// </summary>
    [LibraryImport(Library)]
    public static partial ulong XDefaultRootWindow(IntPtr display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(Library)]
    public static partial int XConnectionNumber(IntPtr display);

    [LibraryImport(Library)]
    public static partial int XPending(IntPtr display);

    /// <summary>
    /// Blocks while no event is queued; a positive XPending beforehand means it returns at once.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int XNextEvent(IntPtr display, IntPtr eventBuffer);

    [LibraryImport(Library)]
    public static partial int XGetEventData(IntPtr display, IntPtr cookie);

    [LibraryImport(Library)]
    public static partial void XFreeEventData(IntPtr display, IntPtr cookie);

    [LibraryImport(Library)]
    public static partial byte XKeysymToKeycode(IntPtr display, ulong keysym);

    [LibraryImport(Library)]
    public static partial int XFlush(IntPtr display);
}
