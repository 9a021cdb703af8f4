namespace Pellworth.Engine;

/// <summary>
/// Stands in when no synthesiser is available: silence as long as the text would take to say,
/// so every wait for the end of speech still ends.
/// </summary>
public sealed class SilentSpeechSynthesizer : ISpeechSynthesizer
{
    public const int SampleRate = 22050;

    public IReadOnlyList<SpeechVoice> Voices { get; } = [new SpeechVoice("silent", "Silent", ["en"])];

    public Task<AudioClip> RenderAsync(string text, SpeechVoice voice, int wordsPerMinute) =>
        Task.FromResult(Render(text, wordsPerMinute));

    public static AudioClip Render(string text, int wordsPerMinute)
    {
        var frames = (int)Math.Round(DurationOf(text, wordsPerMinute) * SampleRate);
        return new AudioClip(text, new float[frames], SampleRate, 1);
    }

    /// <summary>Seconds the text takes at the rate: its words at <paramref name="wordsPerMinute"/>.</summary>
    public static double DurationOf(string text, int wordsPerMinute) =>
        CountWords(text) * 60.0 / SpeechRate.Clamp(wordsPerMinute);

    private static int CountWords(string text) =>
        text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Length;
}
