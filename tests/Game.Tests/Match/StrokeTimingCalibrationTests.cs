/*
 * Feeds stroke times into StrokeTimingCalibration and pins the arithmetic that comes out. A test
 * adds pairs of judged time and arrival time in seconds, then reads the results in whole
 * milliseconds, negative meaning early. Every test starts from a new, empty calibration.
 */
using Pellworth.Game.Match;

namespace Pellworth.Game.Tests.Match;

public class StrokeTimingCalibrationTests
{
    [Theory]
    [InlineData(new[] { 35 }, 35, 0)]
    [InlineData(new[] { 10, 50, 30 }, 30, 16)]
    [InlineData(new[] { 10, 50, 30, 41 }, 33, 15)]
    [InlineData(new[] { -20, -25, -5, -40 }, -23, 13)]
    [InlineData(new[] { 30, 35, 40, 290, -290 }, 21, 184)]
    public void TheAverageIsTheMeanAndTheSpreadTheStandardDeviationRounded(int[] latenessMs, int average, int spread)
    {
        var timing = new StrokeTimingCalibration();
        foreach (var ms in latenessMs)
            timing.Add(1.5f + ms / 1000f, 1.5f);

        // Halves round away from zero: the batch -20, -25, -5, -40 averages -22.5 and reads -23.
        // The spread divides by the count, so 10, 50, 30 gives the root of 800 / 3, rounded to 16.
        Assert.Equal(average, timing.AverageMs);
        Assert.Equal(spread, timing.SpreadMs);
    }

    [Fact]
    public void EachSideTheBallsCameFromIsSummedUpApartInTheOrderLeftMiddleRight()
    {
        var timing = new StrokeTimingCalibration();
        foreach (var (side, ms) in new[] { (SpawnPosition.Right, 40), (SpawnPosition.Left, -10), (SpawnPosition.Right, 20), (SpawnPosition.Left, -30) })
            timing.Add(1.5f + ms / 1000f, 1.5f, side);

        // Middle got no ball and so has no entry at all.
        Assert.Equal([new SideTiming(SpawnPosition.Left, 2, -20, 10), new SideTiming(SpawnPosition.Right, 2, 30, 10)], timing.BySide);
        Assert.Equal(5, timing.AverageMs);
    }

    [Theory]
    [InlineData(20, false)]
    [InlineData(21, true)]
    [InlineData(-20, false)]
    [InlineData(-21, true)]
    public void TheCalibrationIsOfferedOnlyForAnAverageMoreThanTwentyMillisecondsOff(int ms, bool offered)
    {
        var timing = new StrokeTimingCalibration();
        // A full batch goes in first, leaving the average alone to decide.
        for (var i = 0; i < StrokeTimingCalibration.StrokesPerReport; i++)
            timing.Add(1.5f + ms / 1000f, 1.5f);

        Assert.Equal(offered, timing.OffersCalibration);
    }

    [Fact]
    public void AStrokeMoreThanThreeHundredMillisecondsFromTheArrivalIsAGuessAndNotCounted()
    {
        var timing = new StrokeTimingCalibration();

        Assert.False(timing.Add(1.85f, 1.5f));
        Assert.False(timing.Add(0.9f, 1.5f));
        Assert.True(timing.Add(1.79f, 1.5f));
        Assert.Equal(1, timing.Count);
        // The refused strokes, 350 ms late and 600 ms early, leave no trace in the average.
        Assert.Equal(290, timing.AverageMs);
    }

    [Theory]
    [InlineData(0, 35, 35)]
    [InlineData(40, -25, 15)]
    [InlineData(180, 60, 200)]
    [InlineData(-150, -90, -200)]
    public void TheProposedOffsetMovesTheCurrentOneByTheAverageWithinItsRange(int currentMs, int medianMs, int proposedMs)
    {
        var timing = new StrokeTimingCalibration();
        for (var i = 0; i < StrokeTimingCalibration.StrokesPerReport; i++)
            timing.Add(1.5f + medianMs / 1000f, 1.5f);

        Assert.True(timing.IsComplete);
        // The sum is clamped to 200 either way: 180 + 60 gives 200, not 240.
        Assert.Equal(proposedMs, timing.ProposedOffsetMs(currentMs));
    }
}
