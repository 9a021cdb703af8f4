namespace Pellworth.Engine;

/// <summary>
/// A player on a scene object: plays one clip at a volume (0..1), a pitch (speed and pitch together)
/// and a stereo pan (−1 left .. +1 right). Several players may sit on one object.
/// It sounds only while enabled on an active object; disabling or destroying it stops it.
/// Its play position moves on the tick clock (<see cref="AudioMixer.Step"/>), with or without a sound device.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private const int Unregistered = -1;

    private AudioClip? clip;
    private float volume = 1f;
    private float duck = 1f;
    private bool loop;
    private bool isPlaying;
    private float pan;
    private float pitch = 1f;
    private float pitchHeard = 1f;
    private double playPosition;
    private int slot = Unregistered;
    private int generation;
    private double syncPosition;
    private long syncTick = -1;

    /// <summary>Setting a clip stops the player.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
                return;
            Stop();
            clip = value;
            Changes++;
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            Changes++;
        }
    }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            Changes++;
        }
    }

    /// <summary>
    /// A second gain (0..1) on top of <see cref="Volume"/>, for a bed that makes way for speech: its owner sets the
    /// volume, the ducking sets this.
    /// </summary>
    public float Duck
    {
        get => duck;
        set
        {
            var clamped = Math.Clamp(value, 0f, 1f);
            if (clamped == duck)
                return;
            duck = clamped;
            Changes++;
        }
    }

    public float Pan
    {
        get => pan;
        set
        {
            pan = Math.Clamp(value, -1f, 1f);
            Changes++;
        }
    }

    /// <summary>Playback rate: 0.7 plays a 1 s clip in 1/0.7 s, a fifth lower in tone as well.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = Math.Max(0f, value);
            Changes++;
        }
    }

    /// <summary>Play position in seconds of the clip (0 .. its length); moving it is heard at once.</summary>
    public double PlayPosition
    {
        get => playPosition;
        set
        {
            playPosition = Math.Clamp(value, 0, clip?.Length ?? 0);
            Resync();
        }
    }

    public bool IsPlaying
    {
        get => isPlaying;
        private set
        {
            isPlaying = value;
            Changes++;
        }
    }
    public bool IsPaused { get; private set; }

    /// <summary>Counts the changes of what <see cref="Snapshot"/> reads, so the mixer passes over an unchanged player.</summary>
    internal int Changes { get; private set; }

    /// <summary>Raised on the tick thread in the tick a non-looping clip reaches its end (not on Stop).</summary>
    public event Action<AudioSource>? Ended;

    /// <summary>Starts the clip from the beginning.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            Log.Warn($"Cannot play '{clip?.Name}' on the disabled player of '{SceneObject.Name}'.");
            return;
        }
        IsPaused = false;
        IsPlaying = clip is not null;
        playPosition = 0;
        Resync();
    }

    /// <summary>
    /// Holds the position; <see cref="Resume"/> continues from it. The mixer fades the sound out over
    /// <see cref="AudioMixer.GainRampSeconds"/> from this tick's sample and in again from the held frame.
    /// </summary>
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
        IsPlaying = clip is not null;
    }

    /// <summary>Stops and rewinds to the start; the mixer fades out what was heard over <see cref="AudioMixer.GainRampSeconds"/>.</summary>
    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        playPosition = 0;
        Resync();
    }

    protected internal override void OnEnable()
    {
        slot = Runtime.Audio.Register(this);
        Resync();
    }

    protected internal override void OnDisable()
    {
        Stop();
        Runtime.Audio.Unregister(slot);
        slot = Unregistered;
    }

    /// <summary>Moves the position on by <paramref name="seconds"/> of game time; true when a non-looping clip just ended.</summary>
    internal bool Advance(double seconds)
    {
        // The mixer changes the pitch at the frame of the tick that set it: the time since the previous tick was heard
        // at the pitch published then.
        var rate = pitchHeard;
        pitchHeard = pitch;
        // A start or seek in this tick is heard from this tick's time: the time since the previous tick is not its own.
        if (!IsPlaying || clip is null || syncTick == Time.TickCount)
            return false;
        playPosition += seconds * rate;
        var length = clip.Length;
        if (playPosition < length)
            return false;
        if (Loop && length > 0)
        {
            playPosition %= length;
            return false;
        }
        IsPlaying = false;
        playPosition = 0;
        Resync();
        return true;
    }

    // A failing handler is reported like a failing behaviour; the other players' ends still follow.
    internal void RaiseEnded()
    {
        try
        {
            Ended?.Invoke(this);
        }
        catch (Exception e)
        {
            Runtime.ReportException(e);
        }
    }

    internal VoiceParameters Snapshot(bool oneEar)
    {
        var (left, right) = StereoGains.For(volume * duck, pan, clip?.Channels ?? 1);
        if (oneEar && clip?.Channels != 2)
            left = right = Math.Max(left, right);
        return new VoiceParameters
        {
            Clip = clip,
            Playing = IsPlaying,
            Loop = Loop,
            Pitch = pitch,
            GainLeft = left,
            GainRight = right,
            Generation = generation,
            StartFrame = syncPosition * (clip?.SampleRate ?? 0),
        };
    }

    // The renderer takes its cursor from the position of the latest change.
    private void Resync()
    {
        if (slot == Unregistered)
            return;
        generation = Runtime.Audio.NextGeneration();
        Changes++;
        syncPosition = playPosition;
        syncTick = Time.TickCount;
        pitchHeard = pitch;
    }
}
