using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Match;
using static Pellworth.Game.Tests.Match.MixLevels;

namespace Pellworth.Game.Tests.Match;

/// <summary>
/// The mix of practice as it plays, rendered by the mixer: a ball from the middle against everything else that
/// sounds while it comes on (the heartbeat under the hushed crowd and the guide tone), from the bowl to the arrival,
/// and through a pause of the match.
/// </summary>
public class DeliveryMixTests
{
    private const int Rate = AudioMixer.OutputRate;
    private const int Tenth = Rate / 10;

    [Fact]
    public void ABallFromTheMiddleIsTheLoudestSoundThroughoutItsDeliveryAndSixDecibelsAboveTheRest()
    {
        // The same delivery twice, the second with silent approach clips: the difference is the ball alone.
        var whole = RecordDelivery(silentBall: false, rig => rig.StepSeconds(1.6));
        var rest = RecordDelivery(silentBall: true, rig => rig.StepSeconds(1.6));
        var ball = whole.Zip(rest, (a, b) => a - b).ToArray();
        var start = Array.FindIndex(ball, s => s != 0);
        var arrival = start + (int)(1.5 * Rate);

        var ratio = Decibels(Rms(ball, start, arrival) / Rms(rest, start, arrival));
        Assert.True(ratio >= 6, $"The ball is {ratio:0.0} dB above the rest over the delivery.");
        for (var t = start; t + Tenth <= arrival; t += Tenth)
        {
            var tenth = Decibels(Rms(ball, t, t + Tenth) / Rms(rest, t, t + Tenth));
            Assert.True(tenth > 0, $"{(double)(t - start) / Rate:0.0} s after the bowl the ball is {tenth:0.0} dB against the rest.");
        }
    }

    [Fact]
    public void APauseOfTheMatchSilencesTheBallAtOnceAndTheResumeBringsItBack()
    {
        static void PauseMidway(PracticeRig rig)
        {
            rig.StepSeconds(0.5);
            // As the in-game menu pauses the match and gives it back.
            Settings.isPaused = true;
            EventManager.TriggerEvent(GlobalEventNames.Pause);
            rig.StepSeconds(0.3);
            Settings.isPaused = false;
            EventManager.TriggerEvent(GlobalEventNames.UnPause);
            rig.StepSeconds(0.2);
        }
        var whole = RecordDelivery(silentBall: false, PauseMidway);
        var rest = RecordDelivery(silentBall: true, PauseMidway);
        var ball = whole.Zip(rest, (a, b) => a - b).ToArray();

        // The recording starts 10 ms before the bowl; the pause falls 0.5 s after it, the resume 0.3 s later.
        var paused = (int)(0.51 * Rate);
        var resumed = paused + (int)(0.3 * Rate);
        var fadeOut = (int)Math.Ceiling(AudioMixer.GainRampSeconds * Rate);
        Assert.True(Rms(ball, paused - Tenth, paused) > 0, "the ball sounds before the pause");
        Assert.Equal(0, Rms(ball, paused + fadeOut, resumed));
        Assert.True(Rms(ball, resumed + fadeOut, resumed + Tenth) > 0, "the ball sounds again after the pause");
    }

    /// <summary>The left channel from just before a ball bowled from the middle to the end of <paramref name="delivery"/>.</summary>
    private static float[] RecordDelivery(bool silentBall, Action<PracticeRig> delivery)
    {
        using var rig = new PracticeRig();
        var recorder = new MixRecorder(rig.Runtime);
        if (silentBall && rig.Spawner.sfx is { } sfx)
            sfx.middle = Silent(sfx.middle!);
        rig.StepUntilWaiting();
        rig.Random.Fraction = 0;
        var bowled = rig.BowlFrom(SpawnPosition.Middle);
        delivery(rig);
        // Both recordings from the same moment of their delivery, however long the voice took to be ready.
        return recorder.Left.Skip((int)Math.Round((bowled - 0.01) * Rate)).ToArray();
    }
}
