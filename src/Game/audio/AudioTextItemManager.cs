using Pellworth.Engine;

namespace Pellworth.Game.Audio;

/// <summary>Plays the recording of a text panel on the global voice queue and reports when playback ends.</summary>
public sealed class AudioTextItemManager : Behaviour
{
    public bool playAtStart = true;

    /// <summary>Seconds the panel takes to scroll through.</summary>
    public float duration;

    public AudioClip? voice;

    private AudioManager? listenedTo;

    public event Action? OnPlayDone;

    public void Play(bool force)
    {
        if (VoiceManager.Instance is not { } queue)
            return;
        if (force)
            queue.Stop();
        if (voice is not null)
            queue.EnqueueAudio(voice);
        Unsubscribe();
        listenedTo = queue;
        queue.OnAudioEnd += Done;
    }

    protected override void Start()
    {
        if (playAtStart)
            Play(true);
    }

    protected override void OnDestroy() => Unsubscribe();

    private void Done(AudioClip? clip, AudioSource player)
    {
        Unsubscribe();
        OnPlayDone?.Invoke();
    }

    private void Unsubscribe()
    {
        if (listenedTo is not null)
            listenedTo.OnAudioEnd -= Done;
        listenedTo = null;
    }
}
