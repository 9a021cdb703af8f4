using System.Diagnostics;

namespace Pellworth.Engine;

/// <summary>Real time from the high-resolution counter, in seconds since creation.</summary>
public sealed class StopwatchClock : IClock
{
    private readonly long start = Stopwatch.GetTimestamp();

    public double Now => Stopwatch.GetElapsedTime(start).TotalSeconds;
}
