using Pellworth.Engine;

namespace Pellworth.Game.Audio;

/// <summary>One entry of an <see cref="AudioManager"/> queue: a clip, a silent gap (seconds), a text to speak, or a note for the caption line alone.</summary>
public sealed record AudioQueueItem
{
    private AudioQueueItem() { }

    public AudioClip? Clip { get; private init; }
    public float Gap { get; private init; }
    public string? Text { get; private init; }

    /// <summary>Words written after the caption of what is being said, never spoken: a figure the voice gives in words.</summary>
    public string? Note { get; private init; }

    public static AudioQueueItem Of(AudioClip clip) => new() { Clip = clip };

    public static AudioQueueItem Pause(float seconds) => new() { Gap = seconds };

    public static AudioQueueItem Speech(string text) => new() { Text = text };

    public static AudioQueueItem CaptionNote(string note) => new() { Note = note };
}
