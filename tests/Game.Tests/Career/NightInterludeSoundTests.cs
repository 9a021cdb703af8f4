using Pellworth.Game.Career;
using Pellworth.Game.Tests.Match;

namespace Pellworth.Game.Tests.Career;

/// <summary>What is heard between a won level and the next: the music, then the ground at night, never a long silence.</summary>
public sealed class NightInterludeSoundTests
{
    /// <summary>Blocks of 50 ms whose level is under -60 dB of full scale count as silent.</summary>
    private const int BlockFrames = 2400;

    private const double SilentRms = 0.001;

    [Fact]
    public void TheNightAfterAWonLevelIsNeverSilentForMoreThanThreeSeconds()
    {
        using var rig = new CareerRig();
        var heard = new MixRecorder(rig.Match.Runtime);
        rig.StepUntilWaiting();
        // The school ground is set up behind its greeting, as it is before a player's first ball.
        rig.Match.StepSeconds(CricketCareer.AmbienceFadeOutSeconds + CricketCareer.AmbienceFadeInSeconds + 1);
        rig.Balls(6, 6, 6);

        var from = heard.Left.Count;
        rig.Ball(6);
        Assert.Equal(CareerState.Domestic, rig.Career.careerState);
        rig.Match.StepSeconds(CricketCareer.NightSeconds + CricketCareer.DaySeconds);

        var longest = LongestSilence(heard, from, heard.Left.Count);
        Assert.True(longest <= 3, $"{longest:0.00} s of silence in the night interlude.");
    }

    private static double LongestSilence(MixRecorder heard, int from, int to)
    {
        var (run, longest) = (0, 0);
        for (var start = from; start + BlockFrames <= to; start += BlockFrames)
        {
            var sum = 0.0;
            for (var i = start; i < start + BlockFrames; i++)
                sum += heard.Left[i] * heard.Left[i] + heard.Right[i] * heard.Right[i];
            run = Math.Sqrt(sum / (2 * BlockFrames)) < SilentRms ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }
        return longest * BlockFrames / 48000.0;
    }
}
