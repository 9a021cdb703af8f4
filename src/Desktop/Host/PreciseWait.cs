using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Pellworth.Desktop.Host;

/// <summary>
/// Waits until a moment on the monotonic clock without burning the core: an absolute clock_nanosleep to
/// <see cref="SpinSeconds"/> before it (the thread's timer slack is cut to 1 µs so the kernel wakes it on time), then a
/// spin for the rest. Stopwatch timestamps on Linux are CLOCK_MONOTONIC nanoseconds, the clock slept on.
/// </summary>
internal static partial class PreciseWait
{
    /// <summary>Seconds spun before the moment: the kernel's wake-up lateness with 1 µs timer slack, with a margin.</summary>
    public const double SpinSeconds = 40e-6;

    private const int ClockMonotonic = 1;
    private const int TimerAbsolute = 1;
    private const int SetTimerSlack = 29;
    private const int Interrupted = 4;

    // The shortest time slice the scheduler grants (nanoseconds).
    private const ulong ShortSlice = 100_000;

    private static readonly bool Nanoseconds = OperatingSystem.IsLinux() && Stopwatch.Frequency == 1_000_000_000;

    /// <summary>
    /// Makes the calling thread's sleeps end within a microsecond of their time instead of 50 µs, and asks for short
    /// time slices: on a busy machine (Linux 6.12 on) a thread that wakes with a short slice takes the core at once
    /// instead of waiting up to 3 ms for the running thread's slice to end. Measured under a load above the number of
    /// cores: wake-ups 3.7 ms late at the 99th percentile with the usual slice, on time with this one.
    /// </summary>
    public static void SharpenThisThread()
    {
        if (!Nanoseconds)
            return;
        _ = prctl(SetTimerSlack, 1000, 0, 0, 0);
        // Older kernels take the slice as advice and ignore it; the policy stays the usual one, at nice 0.
        if (SchedSetAttrCall() is { } call)
        {
            var attributes = new SchedulingAttributes { Size = (uint)Marshal.SizeOf<SchedulingAttributes>(), Runtime = ShortSlice };
            _ = syscall(call, 0, ref attributes, 0);
        }
    }

    private static long? SchedSetAttrCall() => RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.X64 => 314,
        Architecture.Arm64 => 274,
        _ => null,
    };

    /// <summary>Returns once the clock has reached <paramref name="seconds"/> from now.</summary>
    public static void For(double seconds)
    {
        if (seconds <= 0)
            return;
        var target = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        var wake = target - (long)(SpinSeconds * Stopwatch.Frequency);
        if (wake > Stopwatch.GetTimestamp())
            Sleep(wake, seconds);
        while (Stopwatch.GetTimestamp() < target)
            Thread.SpinWait(20);
    }

    /// <summary>Sleeps about <paramref name="seconds"/> without spinning, in one call to the kernel where it can.</summary>
    public static void Nap(double seconds)
    {
        if (seconds <= 0)
            return;
        if (Nanoseconds)
            Sleep(Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency), seconds);
        else
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
    }

    private static void Sleep(long wake, double seconds)
    {
        if (!Nanoseconds)
        {
            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, seconds - 0.001)));
            return;
        }
        var until = new Timespec { Seconds = wake / 1_000_000_000, Nanoseconds = wake % 1_000_000_000 };
        while (clock_nanosleep(ClockMonotonic, TimerAbsolute, in until, IntPtr.Zero) == Interrupted)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "clock_nanosleep")]
    private static partial int clock_nanosleep(int clock, int flags, in Timespec request, IntPtr remaining);

    // struct sched_attr as first published (48 bytes); a zero policy is SCHED_OTHER.
    [StructLayout(LayoutKind.Sequential)]
    private struct SchedulingAttributes
    {
        public uint Size;
        public uint Policy;
        public ulong Flags;
        public int Nice;
        public uint Priority;
        public ulong Runtime;
        public ulong Deadline;
        public ulong Period;
    }

    [LibraryImport("libc", EntryPoint = "syscall")]
    private static partial long syscall(long number, int thread, ref SchedulingAttributes attributes, uint flags);

    [LibraryImport("libc", EntryPoint = "prctl")]
    private static partial int prctl(int option, nuint value, nuint unused2, nuint unused3, nuint unused4);
}
