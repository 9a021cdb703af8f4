using System.Globalization;
using System.Runtime.InteropServices;
using Pellworth.Engine;

namespace Pellworth.Desktop.Host;

/// <summary>
/// What the loop did, logged by the tick thread for every minute of ticks and for the rest when it ends: the gaps
/// between ticks and how long ticks took (0.1 ms bins up to 100 ms), the collections and how long they paused the
/// threads, the processor time of the tick thread and of the window thread (drawing and besides) as shares of one
/// core, the managed memory each allocated (the window's while drawing), and the managed heap's size.
/// <see cref="Ticked"/> and <see cref="Report"/> are called on the tick thread, <see cref="DrawStarting"/> and
/// <see cref="DrawEnded"/> on the window thread.
/// </summary>
internal sealed partial class LoopStatistics
{
    private const double BinSeconds = 0.0001;
    private const int ThreadCpuClock = 3;
    private const double WindowSeconds = 60;

    // The tick thread's.
    private readonly long[] gapBins = new long[1001];
    private readonly long[] tickBins = new long[1001];
    private double lastTick = double.NaN;
    private double firstTick;
    private double longestGap;
    private long ticks;
    private double startCpu;
    private long startAllocated;
    private int startCollections;
    private TimeSpan startPauses;

    // The window thread's, read by the tick thread under the gate.
    private readonly object gate = new();
    private long frames;
    private double drawCpu;
    private long drawAllocated;
    private double windowCpu = double.NaN;
    private double windowStartCpu = double.NaN;

    // The window thread's alone.
    private double drawStartCpu;
    private long drawStartAllocated;

    /// <summary>A tick began at <paramref name="now"/> and took <paramref name="seconds"/>.</summary>
    public void Ticked(double now, double seconds)
    {
        if (double.IsNaN(lastTick))
        {
            Restart(now);
        }
        else
        {
            var gap = now - lastTick;
            gapBins[Bin(gap)]++;
            longestGap = Math.Max(longestGap, gap);
        }
        tickBins[Bin(seconds)]++;
        lastTick = now;
        ticks++;
        if (now - firstTick >= WindowSeconds)
        {
            Report();
            Restart(now);
            ticks = 1;
        }
    }

    private void Restart(double now)
    {
        Array.Clear(gapBins);
        Array.Clear(tickBins);
        firstTick = now;
        longestGap = 0;
        ticks = 0;
        startCpu = ThreadCpuSeconds();
        startAllocated = GC.GetAllocatedBytesForCurrentThread();
        startCollections = GC.CollectionCount(0);
        startPauses = GC.GetTotalPauseDuration();
        lock (gate)
        {
            frames = 0;
            drawCpu = 0;
            drawAllocated = 0;
            windowStartCpu = windowCpu;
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
        var cpu = ThreadCpuSeconds();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - drawStartAllocated;
        lock (gate)
        {
            if (double.IsNaN(windowStartCpu))
                windowStartCpu = drawStartCpu;
            windowCpu = cpu;
            drawCpu += cpu - drawStartCpu;
            drawAllocated += allocated;
            if (drawn)
                frames++;
        }
    }

    public void Report()
    {
        var seconds = lastTick - firstTick;
        if (ticks < 2 || seconds <= 0)
            return;
        var cpu = ThreadCpuSeconds() - startCpu;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - startAllocated;
        long drawnFrames, drawnAllocated;
        double drawing, window;
        lock (gate)
        {
            (drawnFrames, drawing, drawnAllocated) = (frames, drawCpu, drawAllocated);
            window = double.IsNaN(windowStartCpu) ? 0 : windowCpu - windowStartCpu;
        }
        var c = CultureInfo.InvariantCulture;
        var collections = GC.CollectionCount(0) - startCollections;
        var paused = (GC.GetTotalPauseDuration() - startPauses).TotalMilliseconds;
        Log.Info(string.Create(c, $"Loop: {ticks} ticks in {seconds:0.0} s; gaps between ticks {Percentile(gapBins, 0.5) * 1000:0.00} ms (median), " +
            $"{Percentile(gapBins, 0.99) * 1000:0.00} ms (99th percentile), {longestGap * 1000:0.00} ms (longest); a tick takes {Percentile(tickBins, 0.5) * 1000:0.00} ms " +
            $"(median), {Percentile(tickBins, 0.99) * 1000:0.00} ms (99th percentile); {collections} collections paused the threads {paused:0} ms; tick thread {100 * cpu / seconds:0.0} % " +
            $"of a core; window thread {100 * drawing / seconds:0.0} % drawing {drawnFrames} frames, {100 * Math.Max(0, window - drawing) / seconds:0.0} % besides; " +
            $"allocated {allocated / 1024.0 / seconds:0.0} KB/s ticking, {drawnAllocated / 1024.0 / seconds:0.0} KB/s drawing; " +
            $"managed heap {GC.GetTotalMemory(false) / 1048576.0:0} MB ({GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:0} MB committed)"));
    }

    private double Percentile(long[] bins, double fraction)
    {
        var wanted = (long)Math.Ceiling(fraction * (ticks - 1));
        long seen = 0;
        for (var i = 0; i < bins.Length; i++)
        {
            seen += bins[i];
            if (seen >= wanted)
                return (i + 0.5) * BinSeconds;
        }
        return bins.Length * BinSeconds;
    }

    private int Bin(double seconds) => Math.Min(gapBins.Length - 1, (int)(seconds / BinSeconds));

    private static double ThreadCpuSeconds()
    {
        if (!OperatingSystem.IsLinux() || clock_gettime(ThreadCpuClock, out var t) != 0)
            return 0;
        return t.Seconds + t.Nanoseconds * 1e-9;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int clock_gettime(int clock, out Timespec time);
}
