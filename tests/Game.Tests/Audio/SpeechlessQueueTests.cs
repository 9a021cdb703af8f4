/*
 * Runs the voice queue with no speech service: texts pass without a sound, the clip behind them
 * still plays, and two texts log the missing service only once.
 */
using Pellworth.Game.Audio;

namespace Pellworth.Game.Tests.Audio;

public sealed class SpeechlessQueueTests : IDisposable
{
    private readonly AudioHost audio = new(withSpeech: false);

    public void Dispose() => audio.Dispose();

    [Fact]
    public void WithoutASpeechServiceTextsCountAsSpokenAndTheMissingServiceIsLoggedOnce()
    {
        using var log = new LogLines();
        audio.Voice.EnqueueText("first");
        audio.Voice.EnqueueText("second");
        audio.Voice.EnqueueAudio(Clips.Of("ding", 0.1));

        audio.StepSeconds(0.5);

        Assert.Single(log.Lines, l => l.Contains("No speech service"));
        // Each text leaves just its gap, and "finished" comes once for the whole queue.
        Assert.Equal(["gap 0.05", "gap 0.05", "start ding", "finished", "end ding"], audio.Events.Select(e => e.Split(": ")[1]));
    }
}
