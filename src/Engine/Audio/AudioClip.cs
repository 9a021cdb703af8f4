namespace Pellworth.Engine;

/// <summary>
/// Sound in memory: interleaved samples (−1..1) at a sample rate, one or two channels. Built sounds hold 32-bit
/// floats; voice lines hold 16-bit samples, as espeak-ng renders them and the cache keeps them, in half the memory.
/// A 16-bit sample s plays as s / 32768, the value a 16-bit WAV file reads as.
/// </summary>
public sealed class AudioClip
{
    private const float Pcm16Scale = 1f / 32768;

    private readonly float[]? floats;
    private readonly short[]? pcm16;

    public AudioClip(string name, float[] samples, int sampleRate, int channels)
        : this(name, samples, null, samples.Length, sampleRate, channels)
    {
    }

    /// <summary>A clip of 16-bit samples.</summary>
    public AudioClip(string name, short[] samples, int sampleRate, int channels)
        : this(name, null, samples, samples.Length, sampleRate, channels)
    {
    }

    private AudioClip(string name, float[]? floats, short[]? pcm16, int count, int sampleRate, int channels)
    {
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one or two channels.");
        if (count % channels != 0)
            throw new ArgumentException("The sample count is not a whole number of frames.", "samples");
        Name = name;
        this.floats = floats;
        this.pcm16 = pcm16;
        SampleCount = count;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    /// <summary>
    /// The samples as floats: the clip's own array, or for a 16-bit clip a new decoded copy on every read (for
    /// tests and tools; the mixer reads the 16-bit samples as they are).
    /// </summary>
    public float[] Samples => floats ?? Array.ConvertAll(pcm16!, s => s * Pcm16Scale);

    /// <summary>The 16-bit samples; null for a clip of floats.</summary>
    public short[]? Pcm16 => pcm16;

    /// <summary>The float samples; null for a 16-bit clip.</summary>
    public float[]? Floats => floats;

    public int SampleCount { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>The words of a rendered voice line; null for every other sound.</summary>
    public string? SpokenText { get; init; }

    /// <summary>Frames: one sample per channel.</summary>
    public int FrameCount => SampleCount / Channels;

    /// <summary>Length in seconds at pitch 1.</summary>
    public double Length => (double)FrameCount / SampleRate;

    /// <summary>Every sample zero.</summary>
    public bool IsSilent => floats is not null ? Array.TrueForAll(floats, s => s == 0) : Array.TrueForAll(pcm16!, s => s == 0);

    public float SampleAt(int index) => floats is not null ? floats[index] : pcm16![index] * Pcm16Scale;

    /// <summary>
    /// The clip in 16-bit samples, in half the memory of floats: itself when it already is. A float s becomes
    /// round(s * 32768), the inverse of how 16-bit samples play, so a float that came from 16 bits is kept exactly;
    /// +1 saturates to 32767.
    /// </summary>
    public AudioClip As16Bit()
    {
        if (pcm16 is not null)
            return this;
        var samples = KeptPcm16(SampleCount);
        for (var i = 0; i < samples.Length; i++)
            samples[i] = ToPcm16(floats![i]);
        return new AudioClip(Name, null, samples, SampleCount, SampleRate, Channels) { SpokenText = SpokenText };
    }

    /// <summary>
    /// An array for 16-bit samples that are kept: on the pinned heap, apart from the large-object heap where a load's
    /// short-lived buffers come and go. Kept there, clips leave no holes between the buffers the collector frees,
    /// so the freed memory goes back to the system instead of staying committed as fragments.
    /// </summary>
    public static short[] KeptPcm16(int count) => GC.AllocateUninitializedArray<short>(count, pinned: true);

    /// <summary>One float sample (−1..1) as 16 bits, scaled by 32768 as 16-bit samples play; outside the range it saturates.</summary>
    public static short ToPcm16(float sample) =>
        (short)Math.Clamp(MathF.Round(sample * 32768f), short.MinValue, short.MaxValue);

    /// <summary>The same samples, shared, as the voice line of <paramref name="text"/>.</summary>
    public AudioClip WithSpokenText(string text) =>
        new(Name, floats, pcm16, SampleCount, SampleRate, Channels) { SpokenText = text };

    public override string ToString() => $"{Name} ({Length:0.000} s)";
}
