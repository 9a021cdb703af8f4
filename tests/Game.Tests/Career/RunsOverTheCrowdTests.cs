using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Career;
using Pellworth.Game.Match;
using Pellworth.Game.Stadium;
using Pellworth.Game.Tests.Match;
using static Pellworth.Game.Tests.Match.MixLevels;

namespace Pellworth.Game.Tests.Career;

/// <summary>
/// The mix of a career ball struck for six, rendered by the mixer: the runs' word against the crowd under it. The
/// same ball is played twice, once heard with the crowd silent (the speech alone) and once with silent lines of the
/// same length (the crowd and everything else), so both renders keep the same timing.
/// </summary>
public sealed class RunsOverTheCrowdTests
{
    private const int Rate = AudioMixer.OutputRate;

    // Every line 0.4 s long, the length of "six" in espeak-ng at the default rate, at its loudness.
    private const double LineSeconds = 0.4;
    private const float SpeechRms = 0.09f;

    [Theory]
    [InlineData(CareerState.School)]
    [InlineData(CareerState.Domestic)]
    [InlineData(CareerState.International)]
    public void TheRunsWordOfASixIsTwelveDecibelsAboveTheCrowd(CareerState level)
    {
        var (speech, word) = RecordSix(level, speechHeard: true);
        var (crowd, sameWord) = RecordSix(level, speechHeard: false);
        Assert.Equal(word, sameWord);

        var (from, to) = ((int)(word * Rate), (int)((word + LineSeconds) * Rate));
        for (var channel = 0; channel < 2; channel++)
        {
            var ratio = Decibels(Rms(speech[channel], from, to) / Rms(crowd[channel], from, to));
            Assert.True(ratio >= 12, $"At {level} the runs' word is {ratio:0.0} dB above the crowd in channel {channel}.");
        }
    }

    /// <summary>
    /// The left and right channels from a six struck from the left at <paramref name="level"/>, and when the first line after
    /// the stroke (the runs) starts, in seconds from the stroke.
    /// </summary>
    private static (float[][] Channels, double Word) RecordSix(CareerState level, bool speechHeard)
    {
        using var rig = new CareerRig(beforeStart: core =>
        {
            core.Runtime.Services.Set(ShortVoiceLines.Sounding(LineSeconds, speechHeard ? SpeechRms : 0));
            // As the game runs: the beds make way for speech.
            core.Create<SpeechDucking>("SpeechDucking");
        });
        if (speechHeard)
            SilenceTheCrowd(CricketAmbienceManager._Instance!);
        var recorder = new MixRecorder(rig.Match.Runtime);
        var starts = new List<double>();
        rig.Match.MatchVoice.OnAudioStart += (_, _) => starts.Add(rig.Match.Now);
        rig.Career.careerState = level;
        rig.Career.ReadIntro();
        rig.Match.Tap(Key.N);
        rig.StepUntilWaiting();
        // The level's crowd fades in once the question has been said.
        rig.Match.StepSeconds(CricketCareer.AmbienceFadeOutSeconds + CricketCareer.AmbienceFadeInSeconds + 0.5);

        var bowled = rig.Match.BowlFrom(SpawnPosition.Left);
        rig.Match.StepUntil(() => rig.Match.Now >= bowled + 1.5 / CricketSettings.ballSpeedFactor - 0.0015);
        rig.Match.Tap(Key.Left);
        var struck = rig.Match.Now;
        rig.Match.StepUntil(() => rig.Career.currentState == GameState.WaitAction);
        rig.Match.StepSeconds(1);
        Assert.Equal(6, rig.Career.hitScore);

        var start = (int)(struck * Rate);
        float[][] channels = [recorder.Left.Skip(start).ToArray(), recorder.Right.Skip(start).ToArray()];
        return (channels, Math.Round(starts.First(t => t > struck) - struck, 3));
    }

    private static void SilenceTheCrowd(CricketAmbienceManager stadium)
    {
        foreach (var clips in new[]
                 {
                     stadium.school, stadium.domestic, stadium.international, stadium.schoolCheer, stadium.domesticCheer,
                     stadium.internationalCheer, stadium.schoolMiss, stadium.domesticMiss, stadium.internationalMiss,
                     stadium.schoolApplaud, stadium.domesticApplaud, stadium.internationalApplaud,
                 })
        {
            for (var i = 0; i < clips.Count; i++)
                clips[i] = Silent(clips[i]!);
        }
        stadium.heartBeat!.Clip = Silent(stadium.heartBeat.Clip!);
        if (stadium.audioSource!.Clip is { } playing)
            stadium.audioSource.Clip = Silent(playing);
    }
}
