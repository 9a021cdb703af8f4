using System.Runtime.InteropServices;
using Pellworth.Engine;

namespace Pellworth.Desktop.Platform;

/// <summary>
/// Every press and release of a key or mouse button, stamped with the tick clock's time the moment the X server sends
/// it, by a thread of its own on a second connection to the display. Why: a tick may come late (the machine is busy,
/// a collection runs), and the window's own events are read by the window thread, which draws a frame of the 3D view
/// in software in 10 to 40 ms; the input keeps its times, so the tick that reads it late judges it at those times,
/// and a press and release between two ticks are both seen.
/// The thread sleeps in poll() on the connection and wakes for each event, whatever the other threads are doing. An
/// event's time is the X server's own (milliseconds) on our clock: a busy server (drawing a frame) may pass events on
/// several milliseconds after it stamped them, so the arrival is only the upper bound (see <see cref="ServerClock"/>).
/// It listens to XInput2 raw events on the root window: they go to every client that asks, so the window's own
/// events (through GLFW) are untouched; they ignore the focus, so <see cref="WindowInputSource"/> keeps only those
/// that arrive while the window has it. Without XInput2 (no X server, Wayland only) there is none: keys are polled.
/// </summary>
internal sealed partial class X11InputEvents : IInputEvents
{
    private const int GenericEvent = 35;
    private const int RawKeyPress = 13;
    private const int RawKeyRelease = 14;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;
    private const int EventBytes = 192;
    private const int PollTimeoutMilliseconds = 50;

    private readonly IntPtr display;
    private readonly int opcode;
    private readonly IClock clock;
    private readonly Key?[] keys;
    private readonly Thread thread;
    private readonly object gate = new();
    private readonly List<TimedInput> pending = new();
    private readonly List<double> arrivalDelays = new();
    private readonly ServerClock serverClock = new();
    private volatile bool stopping;

    private X11InputEvents(IntPtr display, int opcode, IClock clock)
    {
        this.display = display;
        this.opcode = opcode;
        this.clock = clock;
        keys = KeycodeMap(display);
        thread = new Thread(Run) { IsBackground = true, Name = "X input", Priority = ThreadPriority.AboveNormal };
        thread.Start();
    }

    /// <summary>Starts reading the input of the display (DISPLAY unless named); null (logged) when it has no XInput 2.2.</summary>
    public static X11InputEvents? Open(IClock clock, string? displayName = null)
    {
        if (displayName is null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        IntPtr display;
        try
        {
            display = LibX11.XOpenDisplay(displayName);
        }
        catch (DllNotFoundException e)
        {
            Log.Warn($"Input: libX11 or libXi is missing ({e.Message}); keys are read once a tick.");
            return null;
        }
        if (display == IntPtr.Zero)
            return null;
        int major = 2, minor = 2;
        if (LibX11.XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0)
        {
            Log.Warn("Input: the display has no XInput 2.2; keys are read once a tick.");
            LibX11.XCloseDisplay(display);
            return null;
        }
        Span<byte> bits = stackalloc byte[4];
        foreach (var type in (ReadOnlySpan<int>)[RawKeyPress, RawKeyRelease, RawButtonPress, RawButtonRelease])
            bits[type / 8] |= (byte)(1 << (type % 8));
        unsafe
        {
            fixed (byte* mask = bits)
            {
                var selection = new EventMask { DeviceId = AllMasterDevices, Length = bits.Length, Mask = (IntPtr)mask };
                XISelectEvents(display, LibX11.XDefaultRootWindow(display), ref selection, 1);
            }
        }
        LibX11.XFlush(display);
        Log.Info($"Input: key and button events are read with their own times (XInput {major}.{minor}).");
        return new X11InputEvents(display, opcode, clock);
    }

    public void Drain(List<TimedInput> into)
    {
        lock (gate)
        {
            into.AddRange(pending);
            pending.Clear();
        }
    }

    public void Dispose()
    {
        stopping = true;
        thread.Join();
        LibX11.XCloseDisplay(display);
        LogArrivalDelays();
    }

    private unsafe void Run()
    {
        var buffer = stackalloc byte[EventBytes];
        var poll = new PollDescriptor { Descriptor = LibX11.XConnectionNumber(display), Events = 1 };
        while (!stopping)
        {
            while (LibX11.XPending(display) > 0)
            {
                LibX11.XNextEvent(display, (IntPtr)buffer);
                Read((IntPtr)buffer, clock.Now);
            }
            _ = Poll(ref poll, 1, PollTimeoutMilliseconds);
        }
    }

    // The event buffer is an XGenericEventCookie: type at 0, extension at 32, evtype at 36, data at 48; the data an
    // XIRawEvent: time at 40, detail at 56.
    private void Read(IntPtr cookie, double arrival)
    {
        if (Marshal.ReadInt32(cookie) != GenericEvent || Marshal.ReadInt32(cookie, 32) != opcode || LibX11.XGetEventData(display, cookie) == 0)
            return;
        try
        {
            var type = Marshal.ReadInt32(cookie, 36);
            var data = Marshal.ReadIntPtr(cookie, 48);
            var detail = Marshal.ReadInt32(data, 56);
            var serverTime = (uint)Marshal.ReadInt64(data, 40);
            var now = serverClock.Time(serverTime, arrival);
            TimedInput? input = type switch
            {
                RawKeyPress or RawKeyRelease when detail is >= 0 and < 256 && keys[detail] is { } key => new TimedInput(key, type == RawKeyPress, now, serverTime),
                RawButtonPress or RawButtonRelease when detail == LeftButton => new TimedInput(null, type == RawButtonPress, now, serverTime),
                _ => null,
            };
            if (input is null)
                return;
            lock (gate)
            {
                pending.Add(input.Value);
                if (arrivalDelays.Count < 100_000)
                    arrivalDelays.Add(arrival - now);
            }
        }
        finally
        {
            LibX11.XFreeEventData(display, cookie);
        }
    }

    // How long after the X server's time of them events reached this thread (what stamping on arrival would cost).
    private void LogArrivalDelays()
    {
        if (arrivalDelays.Count == 0)
            return;
        arrivalDelays.Sort();
        var median = arrivalDelays[arrivalDelays.Count / 2] * 1000;
        var p99 = arrivalDelays[(int)(arrivalDelays.Count * 0.99)] * 1000;
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Input: {arrivalDelays.Count} events timed by the X server's clock; they arrived {median:0.0} ms (median), {p99:0.0} ms (99th percentile), {arrivalDelays[^1] * 1000:0.0} ms (longest) after it"));
    }

    private static Key?[] KeycodeMap(IntPtr display)
    {
        var map = new Key?[256];
        void Add(Key key, ulong keysym)
        {
            var code = LibX11.XKeysymToKeycode(display, keysym);
            if (code != 0)
                map[code] = key;
        }
        Add(Key.Left, 0xff51);
        Add(Key.Up, 0xff52);
        Add(Key.Right, 0xff53);
        Add(Key.Down, 0xff54);
        Add(Key.Space, 0x20);
        Add(Key.Return, 0xff0d);
        Add(Key.Backspace, 0xff08);
        Add(Key.Escape, 0xff1b);
        Add(Key.PageUp, 0xff55);
        Add(Key.PageDown, 0xff56);
        Add(Key.Home, 0xff50);
        Add(Key.End, 0xff57);
        Add(Key.Control, 0xffe3);
        Add(Key.Control, 0xffe4);
        for (var i = 0; i < 26; i++)
            Add(Key.A + i, (ulong)('a' + i));
        for (var i = 0; i < 10; i++)
            Add(Key.Digit0 + i, (ulong)('0' + i));
        return map;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public IntPtr Mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PollDescriptor
    {
        public int Descriptor;
        public short Events;
        public short Returned;
    }

    private const string Xi = "libXi.so.6";

    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(IntPtr display, ulong window, ref EventMask masks, int count);

    [LibraryImport("libc", EntryPoint = "poll")]
    private static partial int Poll(ref PollDescriptor descriptors, ulong count, int timeoutMilliseconds);
}
