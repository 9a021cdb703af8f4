using Pellworth.Engine;

namespace Pellworth.Game.Tests.Match;

/// <summary>
/// Voice lines rendered once for the whole test run, each a 20 ms silent clip named by its text, so a test can
/// tell which line was spoken and a read-out ends quickly.
/// </summary>
internal static class ShortVoiceLines
{
    public const double LineSeconds = 0.02;

    private static readonly Lazy<VoiceLineService> Lazy = new(Create);

    public static VoiceLineService Service => Lazy.Value;

    private static VoiceLineService Create()
    {
        var owner = new Runtime(new VirtualClock());
        var synthesizer = new Synthesizer();
        var speech = new SpeechService(owner, synthesizer);
        var folder = Directory.CreateTempSubdirectory("pellworth-lines-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        return new VoiceLineService(synthesizer, speech, folder, owner.Dispatcher);
    }

    private sealed class Synthesizer : ISpeechSynthesizer
    {
        public IReadOnlyList<SpeechVoice> Voices { get; } = [new SpeechVoice("short", "Short", ["en"])];

        public Task<AudioClip> RenderAsync(string text, SpeechVoice voice, int wordsPerMinute) =>
            Task.FromResult(new AudioClip(text, new float[(int)(LineSeconds * 22050)], 22050, 1));
    }
}
