using Pellworth.Engine;

namespace Pellworth.Game.Tests.Match;

/// <summary>
/// Voice lines rendered once for the whole test run, each a 20 ms silent clip named by its text, so a test can
/// tell which line was spoken and a read-out ends quickly. <see cref="Sounding"/> makes lines that are heard.
/// </summary>
internal static class ShortVoiceLines
{
    public const double LineSeconds = 0.02;

    private static readonly Lazy<VoiceLineService> Lazy = new(() => Create(LineSeconds, 0));

    public static VoiceLineService Service => Lazy.Value;

    /// <summary>
    /// Lines of <paramref name="seconds"/> each, whatever their text, so a read-out takes the same time in every run:
    /// a 180 Hz buzz at <paramref name="rms"/> (0 for silence of the same length). espeak-ng's English voice at the
    /// default rate speaks "six", "four" and "twenty one" at an RMS of 0.08 to 0.11.
    /// </summary>
    public static VoiceLineService Sounding(double seconds, float rms) => Create(seconds, rms);

    private static VoiceLineService Create(double seconds, float rms)
    {
        var owner = new Runtime(new VirtualClock());
        var synthesizer = new Synthesizer(seconds, rms);
        var speech = new SpeechService(owner, synthesizer);
        var folder = Directory.CreateTempSubdirectory("pellworth-lines-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        return new VoiceLineService(synthesizer, speech, folder, owner.Dispatcher);
    }

    private sealed class Synthesizer(double seconds, float rms) : ISpeechSynthesizer
    {
        public IReadOnlyList<SpeechVoice> Voices { get; } = [new SpeechVoice("short", "Short", ["en"])];

        public Task<AudioClip> RenderAsync(string text, SpeechVoice voice, int wordsPerMinute)
        {
            const int rate = 22050;
            var samples = new float[(int)(seconds * rate)];
            // A sine of peak √2 × RMS.
            for (var i = 0; i < samples.Length; i++)
                samples[i] = rms * MathF.Sqrt(2) * MathF.Sin(2 * MathF.PI * 180 * i / rate);
            return Task.FromResult(new AudioClip(text, samples, rate, 1));
        }
    }
}
