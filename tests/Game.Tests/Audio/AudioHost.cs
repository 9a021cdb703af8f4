/*
 * Sets up the voice queue with its surroundings and writes down what it reports, for audio tests
 * to compare. The constructor makes the event bus, registers the fake speech service if wanted,
 * creates the VoiceManager and then hooks its events; tests step the host and read Events through
 * Named and TimeOf.
 */
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.Tests.Core;

namespace Pellworth.Game.Tests.Audio;

/// <summary>
/// A test host with the global bus, a queue under test and a fake speech service, recording what the queue
/// reports as "time: event" lines (times in ms).
/// </summary>
internal sealed class AudioHost : IDisposable
{
    public AudioHost(bool withSpeech = true)
    {
        // The event manager comes first, since StartListening below needs the bus.
        Core.Create<EventManager>("EventManager");
        Speech = new FakeSpeech(() => Core.Host.Time.Time);
        // Without speech the fake still exists but is not registered, so the queue runs with no
        // speech service.
        if (withSpeech)
            Core.Runtime.Services.Set<ISpeechService>(Speech);
        Voice = Core.Create<VoiceManager>("VoiceManager");
        Voice.throwEvent = true;
        Voice.OnAudioStart += (clip, _) => Record($"start {clip?.Name}");
        Voice.OnAudioEnd += (clip, _) => Record($"end {clip?.Name}");
        Voice.OnDelayStart += () => Record($"gap {Voice.pauseTime:0.###}");
        Voice.OnDelayEnd += () => Record("gap cut");
        EventManager.StartListening(GlobalEventNames.OnFinishSpeech, () => Record("finished"));
    }

    public CoreHost Core { get; } = new();
    public FakeSpeech Speech { get; }
    public VoiceManager Voice { get; }
    public List<string> Events { get; } = new();
    public double Now => Core.Host.Time.Time;
    public AudioSource Player => Voice.audioSource!;

    public void Step(int ticks = 1) => Core.Host.Step(ticks);

    public void StepSeconds(double seconds) => Core.Host.StepSeconds(seconds);

    /// <summary>
    /// Takes the text after the first ": " and stops at the next one, so a clip name with ": " in
    /// it is seen only in part.
    /// </summary>
    public IEnumerable<string> Named(string prefix) => Events.Where(e => e.Split(": ")[1].StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>
    /// Gives the time in seconds of the first event whose whole text is evt: "1250: start hello"
    /// gives 1.25 for "start hello". It throws if there is no such event.
    /// </summary>
    public double TimeOf(string evt) => double.Parse(Events.First(e => e.EndsWith(": " + evt, StringComparison.Ordinal)).Split(':')[0]) / 1000;

    public void Dispose() => Core.Dispose();

    private void Record(string evt) => Events.Add($"{Math.Round(Now * 1000)}: {evt}");
}
