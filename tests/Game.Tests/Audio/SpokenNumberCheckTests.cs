/*
 * Checks that SpokenNumberCheck says a sentence, then a number, and quits only once the voice
 * queue has finished. Both tests register silent speech, a VoiceLineService and a QuitRecorder as
 * services first, then call AddTo and step the host until the recorder holds a quit time. One runs
 * on an audio rig whose event list shows each clip, the other on a bare core rig that starts
 * without a voice queue.
 */
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;

namespace Pellworth.Game.Tests.Audio;

public sealed class SpokenNumberCheckTests : IDisposable
{
    private readonly AudioHost audio = new(withSpeech: false);
    private readonly QuitRecorder device = new();

    public SpokenNumberCheckTests()
    {
        var runtime = audio.Core.Runtime;
        var silent = new SilentSpeechSynthesizer();
        var speech = new SpeechService(runtime, silent);
        runtime.Services.Set<ISpeechService>(speech);
        runtime.Services.Set(new VoiceLineService(silent, speech, audio.Core.Folders.CacheFolder, runtime.Dispatcher));
        runtime.Services.Set<IDeviceService>(device);
    }

    public void Dispose() => audio.Dispose();

    [Fact]
    public void SaysTheSentenceThenTheNumberAndQuitsAfterTheEndOfTheBatch()
    {
        using var log = new LogLines();
        // A new queue reports once in its first tick, before anything was appended.
        audio.Step();
        audio.Events.Clear();
        SpokenNumberCheck.AddTo(audio.Core.Runtime, -42);

        audio.Core.Host.StepUntil(() => device.QuitAt is not null, 10);

        // -42 is read as three clips: minus, forty, two. The queue reports its finish before the
        // end of its last clip is recorded, so "finished" comes ahead of "end two"; gap events are
        // dropped.
        Assert.Equal(["start minus", "start forty", "start two", "finished", "end two"], audio.Events.Select(e => e.Split(": ")[1]).Where(e => !e.StartsWith("gap")));
        // Cuts each entry at its first colon or " at ", so only the fixed wording is compared.
        var lines = log.Lines.Where(l => l.StartsWith("Voice", StringComparison.Ordinal)).Select(l => l.Split(':')[0].Split(" at ")[0]).ToList();
        Assert.Equal(["Voice text started", "Voice text spoken", "Voice clip started", "Voice clip started", "Voice clip started", "Voice queue finished"], lines);
        Assert.True(device.QuitAt >= audio.TimeOf("finished"));
    }

    [Fact]
    public void InAFirstSceneWithoutTheVoiceQueueItMakesOneAndStillEnds()
    {
        using var core = new Pellworth.Game.Tests.Core.CoreHost();
        var runtime = core.Runtime;
        var silent = new SilentSpeechSynthesizer();
        var speech = new SpeechService(runtime, silent);
        runtime.Services.Set<ISpeechService>(speech);
        runtime.Services.Set(new VoiceLineService(silent, speech, core.Folders.CacheFolder, runtime.Dispatcher));
        var quit = new QuitRecorder();
        runtime.Services.Set<IDeviceService>(quit);

        SpokenNumberCheck.AddTo(runtime, 100);
        core.Host.StepUntil(() => quit.QuitAt is not null, 10);

        Assert.NotNull(VoiceManager.Instance);
        Assert.Contains(core.LogLines, l => l.StartsWith("Voice queue finished", StringComparison.Ordinal));
    }

    private sealed class QuitRecorder : IDeviceService
    {
        public double? QuitAt { get; private set; }

        public void Vibrate() { }

        public void OpenUrl(string url) { }

        /// <summary>
        /// Keeps the first quit time, so a repeated Quit cannot move it past the moment being
        /// checked.
        /// </summary>
        public void Quit() => QuitAt ??= GameRuntime.Current!.Time.Time;

        public void KeepScreenAwake(bool awake) { }
    }
}
