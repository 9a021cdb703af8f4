using Pellworth.Engine;

namespace Pellworth.Game.Tests.Audio;

/// <summary>A synthesiser whose renders never finish, so a sentence stays in its placeholder for as long as a test needs.</summary>
internal sealed class UnfinishedSynthesizer : ISpeechSynthesizer
{
    public IReadOnlyList<SpeechVoice> Voices { get; } = [new SpeechVoice("slow", "Slow", ["en"])];

    public Task<AudioClip> RenderAsync(string text, SpeechVoice voice, int wordsPerMinute) => new TaskCompletionSource<AudioClip>().Task;
}
