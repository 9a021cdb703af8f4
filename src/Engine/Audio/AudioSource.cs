namespace Pellworth.Engine;

/// <summary>
/// A player on a scene object: plays one clip at a volume (0..1), a pitch (speed and pitch together)
/// and a stereo pan (−1 left .. +1 right). Several players may sit on one object.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float volume = 1f;
    private float pan;
    private float pitch = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    public float Pan
    {
        get => pan;
        set => pan = Math.Clamp(value, -1f, 1f);
    }

    /// <summary>Playback rate: 0.7 plays a 1 s clip in 1/0.7 s, a fifth lower in tone as well.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = Math.Max(0f, value);
    }

    /// <summary>Play position in seconds of the clip.</summary>
    public double PlayPosition { get; set; }

    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>Starts the clip from the beginning.</summary>
    public void Play()
    {
        PlayPosition = 0;
        IsPaused = false;
        IsPlaying = Clip is not null;
    }

    /// <summary>Holds the position; <see cref="Resume"/> continues from it.</summary>
    public void Pause()
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        IsPaused = true;
    }

    public void Resume()
    {
        if (!IsPaused)
            return;
        IsPaused = false;
        IsPlaying = Clip is not null;
    }

    /// <summary>Stops and rewinds to the start.</summary>
    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        PlayPosition = 0;
    }
}
