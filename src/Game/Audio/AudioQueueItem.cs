using Pellworth.Engine;

namespace Pellworth.Game.Audio;

/// <summary>One entry of an <see cref="AudioManager"/> queue: a clip, a silent gap (seconds), a text to speak, or a note for the caption line alone.</summary>
public sealed record AudioQueueItem
{
    private AudioQueueItem() { }

    public AudioClip? Clip { get; private init; }
    public float Gap { get; private init; }
    public string? Text { get; private init; }

    /// <summary>Said as the menus were moved through (<see cref="MenuMoveSpeech"/>): not kept in the history.</summary>
    public bool MenuMove { get; private init; } = MenuMoveSpeech.Active;

    /// <summary>Words written after the caption of what is being said, never spoken: a figure the voice gives in words.</summary>
    public string? Note { get; private init; }

    public static AudioQueueItem Of(AudioClip clip) => new() { Clip = clip };

    public static AudioQueueItem Pause(float seconds) => new() { Gap = seconds };

    public static AudioQueueItem Speech(string text) => new() { Text = text };

    public static AudioQueueItem CaptionNote(string note) => new() { Note = note };
}
