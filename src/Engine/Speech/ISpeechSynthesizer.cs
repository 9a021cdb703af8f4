namespace Pellworth.Engine;

/// <summary>Renders text into a clip. Implementations may render on a thread of their own; the task completes there.</summary>
public interface ISpeechSynthesizer
{
    /// <summary>At least one voice.</summary>
    IReadOnlyList<SpeechVoice> Voices { get; }

    Task<AudioClip> RenderAsync(string text, SpeechVoice voice, int wordsPerMinute);
}
