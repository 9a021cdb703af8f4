using System.Runtime.InteropServices;

namespace Pellworth.Desktop.Platform.Motion;

/// <summary>The C library calls and evdev requests the motion sensor uses (Linux, 64-bit).</summary>
internal static unsafe partial class EvdevNative
{
    public const int ReadOnlyNonBlocking = 0x800 | 0x80000; // O_RDONLY | O_NONBLOCK | O_CLOEXEC
    public const short PollIn = 0x1;
    public const short PollError = 0x8;
    public const short PollHangUp = 0x10;
    public const short PollInvalid = 0x20;
    public const int ErrorAgain = 11;
    public const int ErrorInterrupted = 4;

    public const int PropAccelerometer = 0x06;
    private const int EvAbs = 0x03;
    private const int ClockMonotonic = 1;

    [StructLayout(LayoutKind.Sequential)]
    public struct PollFd
    {
        public int Descriptor;
        public short Events;
        public short ReturnedEvents;
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    public static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    public static partial int Close(int descriptor);

    [LibraryImport("libc", EntryPoint = "read", SetLastError = true)]
    public static partial nint Read(int descriptor, byte* buffer, nuint count);

    [LibraryImport("libc", EntryPoint = "poll", SetLastError = true)]
    public static partial int Poll(PollFd* descriptors, nuint count, int timeoutMilliseconds);

    [LibraryImport("libc", EntryPoint = "ioctl", SetLastError = true)]
    private static partial int Ioctl(int descriptor, nuint request, void* argument);

    [LibraryImport("libc", EntryPoint = "strerror")]
    private static partial nint StrError(int error);

    public static string Describe(int error) => Marshal.PtrToStringUTF8(StrError(error)) ?? $"error {error}";

    /// <summary>The device's property bits (EVIOCGPROP), or null when it answers no evdev request.</summary>
    public static byte[]? Properties(int descriptor) => Bits(descriptor, 0x09, 4);

    /// <summary>Which absolute axes the device has (EVIOCGBIT of EV_ABS).</summary>
    public static byte[]? AbsoluteAxes(int descriptor) => Bits(descriptor, 0x20 + EvAbs, 8);

    /// <summary>The resolution of one absolute axis (EVIOCGABS: value, minimum, maximum, fuzz, flat, resolution).</summary>
    public static int? Resolution(int descriptor, int axis)
    {
        var info = stackalloc int[6];
        return Ioctl(descriptor, Request(2, 0x40 + axis, 24), info) < 0 ? null : info[5];
    }

    public static string Name(int descriptor)
    {
        var name = stackalloc byte[128];
        var length = Ioctl(descriptor, Request(2, 0x06, 127), name);
        return length <= 0 ? "" : Marshal.PtrToStringUTF8((nint)name) ?? "";
    }

    /// <summary>Event times from the monotonic clock (EVIOCSCLOCKID), so a change of the wall clock bends no interval.</summary>
    public static void UseMonotonicClock(int descriptor)
    {
        var clock = ClockMonotonic;
        Ioctl(descriptor, Request(1, 0xa0, sizeof(int)), &clock);
    }

    public static bool Has(byte[] bits, int bit) => bit / 8 < bits.Length && (bits[bit / 8] & (1 << (bit % 8))) != 0;

    private static byte[]? Bits(int descriptor, int number, int length)
    {
        var bits = new byte[length];
        fixed (byte* p = bits)
            return Ioctl(descriptor, Request(2, number, length), p) < 0 ? null : bits;
    }

    // _IOC(direction, 'E', number, size): direction 1 writes to the device, 2 reads from it.
    private static nuint Request(uint direction, int number, int size) =>
        (nuint)((direction << 30) | ((uint)size << 16) | ('E' << 8) | (uint)number);
}
