/*
 * Compares the loudness of the recorded mix in three windows: before a message, under it and after
 * the music has come back. The test steps the rig through the attack, hold and release times of
 * SpeechDucking, and Db turns each window of samples into decibels.
 */
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.MenuSystem;
using Pellworth.Game.Tests.Match;
using Pellworth.Game.Tests.Menus;

namespace Pellworth.Game.Tests.Audio;

/// <summary>The menu music heard from the mixer while a two-second message is said, and after it.</summary>
public sealed class SpeechDuckingTests
{
    [Fact]
    public void TheMusicComesDownUnderSpeechWithinAFewHundredMillisecondsAndBackAfterIt()
    {
        using var rig = new MenuRig(beforeStart: core => core.Create<SpeechDucking>("SpeechDucking"));
        var heard = new MixRecorder(rig.Runtime);
        rig.Settle();
        // Waits out the menu fade, so the half second measured next holds the music at its full
        // level.
        rig.StepSeconds(MenuAmbienceManager.FadeSeconds + 1);
        var full = Db(heard, rig.Core.Host.Time.Time - 0.5, rig.Core.Host.Time.Time);

        // Silent words: what is heard while they are said is the music alone.
        var said = rig.Core.Host.Time.Time;
        rig.Voice.EnqueueAudio(new AudioClip("A notice.", new float[2 * 22050], 22050, 1) { SpokenText = "A notice." });
        rig.StepSeconds(SpeechDucking.AttackSeconds / 2);
        Assert.InRange(SpeechDucking.Instance!.Level, 0.4, 0.7);
        rig.StepSeconds(2 - SpeechDucking.AttackSeconds / 2);
        // Starts half a second in, to leave out the attack, and stops 0.1 s before the message
        // ends.
        var under = Db(heard, said + 0.5, said + 1.9);
        rig.StepSeconds(SpeechDucking.HoldSeconds + SpeechDucking.ReleaseSeconds + 0.3);
        var after = Db(heard, rig.Core.Host.Time.Time - 0.5, rig.Core.Host.Time.Time);

        // A drop of 20 to 24 dB leaves between a tenth and a sixteenth of the amplitude.
        Assert.InRange(full - under, 20, 24);
        Assert.InRange(full - after, -1.5, 1.5);
    }

    private static double Db(MixRecorder heard, double from, double to)
    {
        var (start, end) = ((int)(from * AudioMixer.OutputRate), (int)(to * AudioMixer.OutputRate));
        var sum = 0.0;
        for (var i = start; i < end; i++)
            sum += heard.Left[i] * heard.Left[i];
        // The small term keeps the logarithm finite: pure silence gives -120 dB.
        return 10 * Math.Log10(sum / (end - start) + 1e-12);
    }
}
