/*
 * Links the global pause events to one audio source, listening only between OnEnable and
 * OnDisable.
 */
using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Audio;

/// <summary>Holds the player on its object while the game is paused and lets it go on afterwards.</summary>
public sealed class AudioPauseListener : Behaviour
{
    public AudioSource? audioSource;

    /// <summary>
    /// A source already assigned is kept; the lookup runs only when the field is null.
    /// </summary>
    protected override void Awake() => audioSource ??= GetComponent<AudioSource>();

    protected override void OnEnable()
    {
        EventManager.StartListening(GlobalEventNames.Pause, PauseAudio);
        EventManager.StartListening(GlobalEventNames.UnPause, ResumeAudio);
    }

    protected override void OnDisable()
    {
        EventManager.StopListening(GlobalEventNames.Pause, PauseAudio);
        EventManager.StopListening(GlobalEventNames.UnPause, ResumeAudio);
    }

    private void PauseAudio()
    {
        // A null or silent source is left alone, so ResumeAudio later finds nothing paused to
        // start.
        if (audioSource is { IsPlaying: true })
            audioSource.Pause();
    }

    private void ResumeAudio()
    {
        if (audioSource is { IsPaused: true })
            audioSource.Resume();
    }
}
