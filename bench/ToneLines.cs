using Pellworth.Engine;

namespace Pellworth.Bench;

/// <summary>Each line a 0.3 s clip at a steady 0.5, so the first sample that reaches the output is unmistakable.</summary>
internal sealed class ToneLines : ISpeechSynthesizer
{
    public IReadOnlyList<SpeechVoice> Voices { get; } = [new SpeechVoice("tone", "Tone", ["en"])];

    public Task<AudioClip> RenderAsync(string text, SpeechVoice voice, int wordsPerMinute)
    {
        var samples = new float[(int)(0.3 * 22050)];
        Array.Fill(samples, 0.5f);
        return Task.FromResult(new AudioClip(text, samples, 22050, 1));
    }
}
