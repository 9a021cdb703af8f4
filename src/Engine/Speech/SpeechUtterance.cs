namespace Pellworth.Engine;

/// <summary>One text being spoken through one player: first a placeholder while it renders, then its clip.</summary>
internal sealed class SpeechUtterance(AudioSource output, Action? onCompleted)
{
    public AudioSource Output { get; } = output;
    public Action? OnCompleted { get; } = onCompleted;

    /// <summary>The clip this utterance put on the player; any other clip there means the player was taken over.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Finished without playing (empty text, failed render); reported on the next poll.</summary>
    public bool Finished { get; set; }

    /// <summary>Still holding its player: not stopped, not ended, not replaced by another clip.</summary>
    public bool HoldsPlayer =>
        !Finished && !Output.IsDestroyed && Output.Clip == Clip && (Output.IsPlaying || Output.IsPaused);
}
