/*
 * Exercises the voice queue through an AudioHost, which ticks the runtime and logs what is heard
 * as lines of "milliseconds: event". A test queues clips, gaps or texts, steps the time and then
 * compares the log or the state of the player. A batch is what plays until the queue runs empty,
 * and its end is logged as "finished". Texts end only when the test completes them on the fake
 * speech service, so a sentence can be held open as long as needed.
 */
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;

namespace Pellworth.Game.Tests.Audio;

public sealed class AudioManagerTests : IDisposable
{
    private readonly AudioHost audio = new();

    public void Dispose() => audio.Dispose();

    [Fact]
    public void APhraseANumberAndAPhraseAppendedInOneTickPlayBackToBackWithOneReportAfterTheLast()
    {
        var reader = NumberReaders.Named(audio.Core.Runtime);
        audio.Voice.EnqueueAudio(Clips.Of("you need", 0.4));
        // 42 reads as two clips, "forty" and "two", of 0.3 s each, so four clips of 1.3 s in all
        // play within the 2 s stepped below.
        audio.Voice.EnqueueAudio(reader.GetNumberAudio(42));
        audio.Voice.EnqueueAudio(Clips.Of("runs", 0.3));

        audio.StepSeconds(2);

        // Each clip starts in the tick after the one before has ended (1 ms at 1000 Hz), its length counted from the
        // tick it started in (accumulated 1 ms steps may need one tick more); nothing ends in between.
        Assert.Equal(
            ["0: start you need", "401: start forty", "702: start two", "1004: start runs", "1306: finished", "1306: end runs"],
            audio.Events);
    }

    [Fact]
    public void EnqueueTextSpeaksAfterFiftyMillisecondsOfSilenceAndTheBatchEndsWithTheCompletion()
    {
        // Leaves an unusual pitch and pan behind, which queueing the text must put back to 1 and 0
        // at once, before any tick.
        audio.Voice.PlayWithPitch(Clips.Of("swish", 0.01), 1.5f, -1f);
        audio.Voice.EnqueueText("Four runs");
        Assert.Equal((1f, 0f), (audio.Player.Pitch, audio.Player.Pan));

        audio.StepSeconds(0.1);
        var (text, spokenAt, _) = Assert.Single(audio.Speech.Spoken);
        Assert.Equal("Four runs", text);
        // The delay is measured from the logged start of the lead-in gap, with up to 3 ms allowed
        // for whole ticks.
        Assert.InRange(spokenAt - audio.TimeOf("gap 0.05"), 0.05, 0.053);

        // A whole second without a completion must not end the batch; only the callback given to
        // the speech service does.
        audio.StepSeconds(1);
        Assert.Empty(audio.Named("finished"));
        audio.Speech.Complete();
        audio.Step(2);
        Assert.Single(audio.Named("finished"));
    }

    [Theory]
    [InlineData(true, new[] { "gap 1", "gap cut", "end " })]
    // The cut-off clip is reported by Stop, and again when the next step finds the queue idle.
    [InlineData(false, new[] { "start long", "end long", "end long" })]
    public void StopReportsWhatItCutOffAndNoEndOfBatchFollows(bool duringGap, string[] reported)
    {
        // With the pause the stop at 0.5 s falls inside the gap and "long" has not begun; without
        // it the clip itself is cut half way. The "end " line of the gap case has no name because
        // no clip was playing.
        if (duringGap)
            audio.Voice.AddPause(1);
        audio.Voice.EnqueueAudio(Clips.Of("long", 1));
        audio.StepSeconds(0.5);

        audio.Voice.Stop();
        audio.StepSeconds(1);

        Assert.Equal(reported, audio.Events.Select(e => e.Split(": ")[1]));
        Assert.False(audio.Voice.isPlaying);
        // The flag says that the batch is over although no "finished" was logged, so the end is
        // not raised later either.
        Assert.True(audio.Voice.eventFlag);
    }

    [Fact]
    public void WithoutThrowEventTheBatchEndIsMarkedButNotRaised()
    {
        // Only the raising is switched off: eventFlag still goes from false, when the clip is
        // queued, to true at the end.
        audio.Voice.throwEvent = false;
        audio.Voice.EnqueueAudio(Clips.Of("ding", 0.1));
        Assert.False(audio.Voice.eventFlag);

        audio.StepSeconds(0.5);

        Assert.True(audio.Voice.eventFlag);
        Assert.Empty(audio.Named("finished"));
    }

    [Fact]
    public void GetTimeCountsTheRestOfTheClipTheQueuedClipsAndGapsButNotTexts()
    {
        audio.Voice.EnqueueAudio(Clips.Of("two seconds", 2));
        // One tick starts the clip, so the next second is taken off its length: 1 s left, plus the
        // 0.5 s gap, the 1 s clip and the text's lead-in of 0.05 s make 2.55 s.
        audio.Step();
        audio.StepSeconds(1);
        audio.Voice.AddPause(0.5f);
        audio.Voice.EnqueueAudio(Clips.Of("one second", 1));
        audio.Voice.EnqueueText("not counted");

        // The text brings its own 0.05 s lead-in.
        Assert.Equal(2.55, audio.Voice.GetTime(), 0.002);
    }

    [Fact]
    public void PlayWithPitchOfAMissingClipStillStopsTheQueueAndSetsPitchAndPan()
    {
        using var log = new LogLines();
        audio.Voice.EnqueueAudio(Clips.Of("first", 1));
        audio.Voice.EnqueueAudio(Clips.Of("second", 1));
        audio.StepSeconds(0.5);

        // The null clip is logged as missing, yet the call still cuts "first" and drops "second".
        // The 2 s that follow would be long enough for "second" to start if it were still queued.
        audio.Voice.PlayWithPitch(null, 0.7f, -0.5f);
        audio.StepSeconds(2);

        Assert.Contains("No clip found.", log.Lines);
        Assert.Equal((0.7f, -0.5f), (audio.Player.Pitch, audio.Player.Pan));
        Assert.Empty(audio.Named("start second"));
        Assert.False(audio.Player.IsPlaying);
    }

    [Fact]
    public void AnAppendResetsPitchAndPanOfTheClipAlreadyPlaying()
    {
        audio.Voice.PlayWithPitch(Clips.Of("approach", 1), 0.8f, 1f);
        audio.StepSeconds(0.2);

        // The append touches the shared player at once, so "approach" itself goes on at normal
        // pitch and in the middle, without being cut.
        audio.Voice.EnqueueAudio(Clips.Of("next", 0.1));

        Assert.True(audio.Player.IsPlaying);
        Assert.Equal((1f, 0f), (audio.Player.Pitch, audio.Player.Pan));
    }

    [Fact]
    public void PauseHoldsAGapAndUnPauseLetsItRunOut()
    {
        audio.Voice.AddPause(0.2f);
        audio.StepSeconds(0.1);
        audio.Voice.Pause();
        // The pause lasts far longer than the 0.1 s left of the gap, so a gap that kept counting
        // would have finished here. After UnPause the 0.15 s cover that rest.
        audio.StepSeconds(1);
        Assert.Empty(audio.Named("finished"));

        audio.Voice.UnPause();
        audio.StepSeconds(0.15);

        Assert.Single(audio.Named("finished"));
    }

    [Fact]
    public void TheCompletionOfASentenceCutOffDoesNotEndTheNextOne()
    {
        audio.Voice.EnqueueText("first");
        // 0.1 s is more than the 0.05 s lead-in, so the sentence has been handed to the speech
        // service when it is cut.
        audio.StepSeconds(0.1);
        audio.Voice.Stop();
        audio.Voice.EnqueueText("second");
        audio.StepSeconds(0.1);
        Assert.Equal(2, audio.Speech.Spoken.Count);

        // Calls the callback of the first sentence late, while the second is being spoken; the
        // queue has to tell the two apart.
        audio.Speech.Complete(0);
        audio.StepSeconds(0.1);

        Assert.True(audio.Voice.textToSpeechSpeaking);
        Assert.Empty(audio.Named("finished"));
    }

    [Fact]
    public void AZeroGapTakesOneTick()
    {
        audio.Voice.AddPause(0);
        audio.Step();
        // The first tick only starts the gap, so the queue still counts as playing; the second
        // finds it over and ends the batch.
        Assert.True(audio.Voice.isPlaying);
        audio.Step();
        Assert.Equal(["0: gap 0", "1: finished", "1: end "], audio.Events);
    }

    [Theory]
    [InlineData("Stop")]
    [InlineData("PlayImmediately")]
    [InlineData("PlayWithPitch")]
    public void AClipAfterASentenceCutOffWhileRenderingPlaysOnceAndEnds(string cut)
    {
        // Puts the real speech service in place of the fake before any text is queued, with a
        // synthesizer that leaves the sentence unfinished, so the cut comes while speech is still
        // open.
        audio.Core.Runtime.Services.Set<ISpeechService>(new SpeechService(audio.Core.Runtime, new UnfinishedSynthesizer()));
        audio.Voice.EnqueueText("Press Up for the middle.");
        audio.StepSeconds(0.1);
        Assert.True(audio.Voice.textToSpeechSpeaking);

        var ding = Clips.Of("ding", 0.1);
        // Stop only empties the queue, so the clip has to be queued after it; the other two calls
        // cut and start the clip themselves.
        switch (cut)
        {
            case "Stop":
                audio.Voice.Stop();
                audio.Voice.EnqueueAudio(ding);
                break;
            case "PlayImmediately":
                audio.Voice.PlayImmediately(ding);
                break;
            default:
                audio.Voice.PlayWithPitch(ding, 1.2f, 0.5f);
                break;
        }
        audio.StepSeconds(0.5);

        Assert.False(audio.Player.IsPlaying);
        Assert.Single(audio.Named("start ding"));
        // The one report belongs to the clip; the sentence that was cut off adds none.
        Assert.Single(audio.Named("finished"));
    }

    [Fact]
    public void ABatchAppendedFromInsideTheEndOfBatchReportIsReportedInItsTurn()
    {
        var appended = false;
        // The listener runs again when the appended batch ends, so without the flag it would queue
        // a new clip after each report and the log would never settle.
        EventManager.StartListening(GlobalEventNames.OnFinishSpeech, () =>
        {
            if (appended)
                return;
            appended = true;
            audio.Voice.EnqueueAudio(Clips.Of("next ball", 0.1));
        });
        audio.Voice.EnqueueAudio(Clips.Of("four runs", 0.1));

        audio.StepSeconds(0.5);

        Assert.Equal(["start four runs", "finished", "start next ball", "finished", "end next ball"], audio.Events.Select(e => e.Split(": ")[1]));
    }
}
