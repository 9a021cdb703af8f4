/*
 * Checks how stroke calibration turns arrival errors into a proposed latency offset: strokes go in
 * as a stroke time and an arrival time in seconds, far-off ones are rejected, and the median of
 * the rest shifts the current offset.
 */
using Pellworth.Game.Match;

namespace Pellworth.Game.Tests.Match;

public class StrokeTimingCalibrationTests
{
    /// <summary>
    /// With an even count the middle two are averaged and halves round away from zero: 30 and 41
    /// give 36, -25 and -20 give -23.
    /// </summary>
    [Theory]
    [InlineData(new[] { 35 }, 35)]
    [InlineData(new[] { 10, 50, 30 }, 30)]
    [InlineData(new[] { 10, 50, 30, 41 }, 36)]
    [InlineData(new[] { -20, -25, -5, -40 }, -23)]
    [InlineData(new[] { 30, 35, 40, 290, -290 }, 35)]
    public void TheMedianIsTheMiddleStrokeOrTheMeanOfTheMiddleTwo(int[] latenessMs, int median)
    {
        var timing = new StrokeTimingCalibration();
        foreach (var ms in latenessMs)
            timing.Add(1.5f + ms / 1000f, 1.5f);

        Assert.Equal(median, timing.MedianMs);
    }

    [Fact]
    public void AStrokeMoreThanThreeHundredMillisecondsFromTheArrivalIsAGuessAndNotCounted()
    {
        var timing = new StrokeTimingCalibration();

        Assert.False(timing.Add(1.85f, 1.5f));
        Assert.False(timing.Add(0.9f, 1.5f));
        Assert.True(timing.Add(1.79f, 1.5f));
        Assert.Equal(1, timing.Count);
        Assert.Equal(290, timing.MedianMs);
    }

    /// <summary>
    /// The sum is held within 200 ms either way: 180 + 60 = 240 becomes 200.
    /// </summary>
    [Theory]
    [InlineData(0, 35, 35)]
    [InlineData(40, -25, 15)]
    [InlineData(180, 60, 200)]
    [InlineData(-150, -90, -200)]
    public void TheProposedOffsetMovesTheCurrentOneByTheMedianWithinItsRange(int currentMs, int medianMs, int proposedMs)
    {
        var timing = new StrokeTimingCalibration();
        for (var i = 0; i < StrokeTimingCalibration.StrokesPerReport; i++)
            timing.Add(1.5f + medianMs / 1000f, 1.5f);

        Assert.True(timing.IsComplete);
        Assert.Equal(proposedMs, timing.ProposedOffsetMs(currentMs));
    }
}
