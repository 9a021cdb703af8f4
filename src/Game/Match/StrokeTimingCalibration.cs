using Pellworth.Game.Core;

namespace Pellworth.Game.Match;

/// <summary>
/// Practice's measure of the player's timing: how late each stroke is judged against the ball's arrival, in
/// milliseconds (negative when early), with the side the ball came from. After <see cref="StrokesPerReport"/> strokes
/// it has a batch to sum up: the average and spread, in all and per side, and an output-latency offset to propose that
/// would put the average on the arrival.
/// </summary>
public sealed class StrokeTimingCalibration
{
    public const int StrokesPerReport = 10;

    /// <summary>A stroke further than this from the arrival (ms) is a guess at the ball, not a measure of timing.</summary>
    public const int MaxCountedLatenessMs = 300;

    /// <summary>An average at most this far from the arrival (ms) is on time.</summary>
    public const int OnTimeMs = 5;

    /// <summary>An average further than this from the arrival (ms) is worth a new offset: the calibration is offered.</summary>
    public const int OfferBeyondMs = 20;

    private static readonly SpawnPosition[] SideOrder = [SpawnPosition.Left, SpawnPosition.Middle, SpawnPosition.Right];

    private readonly List<(SpawnPosition Side, int Ms)> strokes = new();

    public int Count => strokes.Count;

    public bool IsComplete => strokes.Count >= StrokesPerReport;

    /// <summary>The average lateness (ms) of the strokes counted, rounded; 0 before any.</summary>
    public int AverageMs => Average(strokes.Select(s => s.Ms).ToList());

    /// <summary>The spread (ms) of the strokes counted: their standard deviation about the average, rounded.</summary>
    public int SpreadMs => Spread(strokes.Select(s => s.Ms).ToList());

    /// <summary>The average is far enough from the arrival that a new offset is offered.</summary>
    public bool OffersCalibration => Math.Abs(AverageMs) > OfferBeyondMs;

    /// <summary>The batch per side the balls came from, left, middle, right; a side without strokes is left out.</summary>
    public IReadOnlyList<SideTiming> BySide =>
        SideOrder.Select(side => strokes.Where(s => s.Side == side).Select(s => s.Ms).ToList())
            .Zip(SideOrder, (ms, side) => new SideTiming(side, ms.Count, Average(ms), Spread(ms)))
            .Where(t => t.Strokes > 0)
            .ToList();

    /// <summary>How late (ms, rounded) a stroke judged <paramref name="judgedSeconds"/> after the delivery is against an arrival at <paramref name="arrivalSeconds"/>.</summary>
    public static int LatenessMs(float judgedSeconds, float arrivalSeconds) =>
        (int)Math.Round((judgedSeconds - arrivalSeconds) * 1000.0, MidpointRounding.AwayFromZero);

    /// <summary>
    /// Counts a stroke judged <paramref name="judgedSeconds"/> after the delivery of a ball from <paramref name="side"/>
    /// arriving at <paramref name="arrivalSeconds"/>; false when it is too far from the arrival to count.
    /// </summary>
    public bool Add(float judgedSeconds, float arrivalSeconds, SpawnPosition side = SpawnPosition.Middle)
    {
        var lateness = LatenessMs(judgedSeconds, arrivalSeconds);
        if (Math.Abs(lateness) > MaxCountedLatenessMs)
            return false;
        strokes.Add((side, lateness));
        return true;
    }

    /// <summary>The offset (ms) that moves the average onto the arrival from <paramref name="currentOffsetMs"/>, within the setting's range.</summary>
    public int ProposedOffsetMs(int currentOffsetMs) =>
        Math.Clamp(currentOffsetMs + AverageMs, -Settings.MaxOutputLatencyMs, Settings.MaxOutputLatencyMs);

    public void Clear() => strokes.Clear();

    private static int Average(List<int> ms) => ms.Count == 0 ? 0 : (int)Math.Round(ms.Average(), MidpointRounding.AwayFromZero);

    private static int Spread(List<int> ms)
    {
        if (ms.Count == 0)
            return 0;
        var mean = ms.Average();
        return (int)Math.Round(Math.Sqrt(ms.Sum(m => (m - mean) * (m - mean)) / ms.Count), MidpointRounding.AwayFromZero);
    }
}
