using Pellworth.Engine;

namespace Pellworth.Game.Tests.Menus;

/// <summary>
/// Speech whose clips last as long as their words take at the rate asked for, in two English voices and a French one,
/// registered with a voice-line service on the test's runtime.
/// </summary>
internal sealed class RatedVoice : ISpeechSynthesizer, IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pellworth-rated-").FullName;

    public IReadOnlyList<SpeechVoice> Voices { get; } =
    [
        new("en-gb", "English (Great Britain)", ["en-gb", "en"]),
        new("fr", "French", ["fr"]),
        new("en-us", "English (America)", ["en-us", "en"]),
    ];

    public ISpeechService? Speech { get; private set; }

    public Task<AudioClip> RenderAsync(string text, SpeechVoice voice, int wordsPerMinute) =>
        Task.FromResult(SilentSpeechSynthesizer.Render(text, wordsPerMinute) is var clip
            ? new AudioClip(text, Array.ConvertAll(clip.Samples, _ => 0.1f), clip.SampleRate, 1)
            : null!);

    public void Register(Runtime runtime)
    {
        var speech = new SpeechService(runtime, this);
        Speech = speech;
        runtime.Services.Set<ISpeechService>(speech);
        runtime.Services.Set(new VoiceLineService(this, speech, folder, runtime.Dispatcher));
    }

    // Lines rendered last may still be being written to the cache on the thread pool: their files come and go.
    public void Dispose()
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
                return;
            }
            catch (IOException) when (attempt < 100)
            {
                Thread.Sleep(10);
            }
        }
    }
}
