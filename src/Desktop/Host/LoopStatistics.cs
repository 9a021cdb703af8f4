using System.Globalization;
using System.Runtime.InteropServices;
using Pellworth.Engine;

namespace Pellworth.Desktop.Host;

/// <summary>
/// What the loop did, logged for every minute of ticks and for the rest when it ends: the gaps between ticks (0.1 ms
/// bins up to 100 ms), the main thread's processor time outside drawing and in it, as shares of one core, and the
/// managed memory it allocated outside drawing and in it, and the managed heap's size.
/// </summary>
internal sealed partial class LoopStatistics
{
    private const double BinSeconds = 0.0001;
    private const int ThreadCpuClock = 3;
    private const double WindowSeconds = 60;

    private readonly long[] gapBins = new long[1001];
    private double lastTick = double.NaN;
    private double firstTick;
    private double longestGap;
    private long ticks;
    private long frames;
    private double drawCpu;
    private double drawStartCpu;
    private double startCpu = ThreadCpuSeconds();
    private long drawAllocated;
    private long drawStartAllocated;
    private long startAllocated = GC.GetAllocatedBytesForCurrentThread();

    public void Ticked(double now)
    {
        if (double.IsNaN(lastTick))
        {
            firstTick = now;
        }
        else
        {
            var gap = now - lastTick;
            gapBins[Math.Min(gapBins.Length - 1, (int)(gap / BinSeconds))]++;
            longestGap = Math.Max(longestGap, gap);
        }
        lastTick = now;
        ticks++;
        if (now - firstTick >= WindowSeconds)
        {
            Report();
            Array.Clear(gapBins);
            firstTick = now;
            longestGap = 0;
            ticks = 1;
            frames = 0;
            drawCpu = 0;
            startCpu = ThreadCpuSeconds();
            drawAllocated = 0;
            startAllocated = GC.GetAllocatedBytesForCurrentThread();
        }
    }

    public void DrawStarting()
    {
        drawStartCpu = ThreadCpuSeconds();
        drawStartAllocated = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Ends a frame's time; <paramref name="drawn"/> false when it was unchanged and not drawn.</summary>
    public void DrawEnded(bool drawn)
    {
        drawCpu += ThreadCpuSeconds() - drawStartCpu;
        drawAllocated += GC.GetAllocatedBytesForCurrentThread() - drawStartAllocated;
        if (drawn)
            frames++;
    }

    public void Report()
    {
        var seconds = lastTick - firstTick;
        if (ticks < 2 || seconds <= 0)
            return;
        var cpu = ThreadCpuSeconds() - startCpu;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - startAllocated;
        var c = CultureInfo.InvariantCulture;
        Log.Info(string.Create(c, $"Loop: {ticks} ticks in {seconds:0.0} s; gaps between ticks {Percentile(0.5) * 1000:0.00} ms (median), " +
            $"{Percentile(0.99) * 1000:0.00} ms (99th percentile), {longestGap * 1000:0.00} ms (longest); main thread {100 * (cpu - drawCpu) / seconds:0.0} % " +
            $"of a core outside drawing, {100 * drawCpu / seconds:0.0} % drawing {frames} frames; " +
            $"allocated {(allocated - drawAllocated) / 1024.0 / seconds:0.0} KB/s outside drawing, {drawAllocated / 1024.0 / seconds:0.0} KB/s drawing; " +
            $"managed heap {GC.GetTotalMemory(false) / 1048576.0:0} MB ({GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:0} MB committed)"));
    }

    private double Percentile(double fraction)
    {
        var wanted = (long)Math.Ceiling(fraction * (ticks - 1));
        long seen = 0;
        for (var i = 0; i < gapBins.Length; i++)
        {
            seen += gapBins[i];
            if (seen >= wanted)
                return (i + 0.5) * BinSeconds;
        }
        return longestGap;
    }

    private static double ThreadCpuSeconds()
    {
        if (!OperatingSystem.IsLinux() || clock_gettime(ThreadCpuClock, out var t) != 0)
            return 0;
        return t.Seconds + t.Nanoseconds * 1e-9;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int clock_gettime(int clock, out Timespec time);
}
