using Pellworth.Game.Core;

namespace Pellworth.Game.Match;

/// <summary>
/// Practice's measure of the player's timing: how late each stroke is judged against the ball's arrival, in
/// milliseconds (negative when early). After <see cref="StrokesPerReport"/> strokes it has a median to report and an
/// output-latency offset to propose that would put that median on the arrival.
/// </summary>
public sealed class StrokeTimingCalibration
{
    public const int StrokesPerReport = 10;

    /// <summary>A stroke further than this from the arrival (ms) is a guess at the ball, not a measure of timing.</summary>
    public const int MaxCountedLatenessMs = 300;

    /// <summary>A median at most this far from the arrival (ms) is on time: nothing is worth changing.</summary>
    public const int OnTimeMs = 5;

    private readonly List<int> latenessMs = new();

    public int Count => latenessMs.Count;

    public bool IsComplete => latenessMs.Count >= StrokesPerReport;

    /// <summary>The middle lateness (ms) of the strokes counted, rounded; the mean of the two middle ones for an even count.</summary>
    public int MedianMs
    {
        get
        {
            if (latenessMs.Count == 0)
                return 0;
            var sorted = latenessMs.Order().ToArray();
            var half = sorted.Length / 2;
            return sorted.Length % 2 == 1 ? sorted[half] : (int)Math.Round((sorted[half - 1] + sorted[half]) / 2.0, MidpointRounding.AwayFromZero);
        }
    }

    /// <summary>
    /// Counts a stroke judged <paramref name="judgedSeconds"/> after the delivery of a ball arriving at
    /// <paramref name="arrivalSeconds"/>; false when it is too far from the arrival to count.
    /// </summary>
    public bool Add(float judgedSeconds, float arrivalSeconds)
    {
        var lateness = (int)Math.Round((judgedSeconds - arrivalSeconds) * 1000, MidpointRounding.AwayFromZero);
        if (Math.Abs(lateness) > MaxCountedLatenessMs)
            return false;
        latenessMs.Add(lateness);
        return true;
    }

    /// <summary>The offset (ms) that moves the median onto the arrival from <paramref name="currentOffsetMs"/>, within the setting's range.</summary>
    public int ProposedOffsetMs(int currentOffsetMs) =>
        Math.Clamp(currentOffsetMs + MedianMs, -Settings.MaxOutputLatencyMs, Settings.MaxOutputLatencyMs);

    public void Clear() => latenessMs.Clear();
}
