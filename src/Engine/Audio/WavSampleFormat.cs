namespace Pellworth.Engine;

public enum WavSampleFormat
{
    /// <summary>16-bit integer samples, readable by every player.</summary>
    Pcm16,

    /// <summary>32-bit float samples, the clip exactly as it is in memory.</summary>
    Float32,
}
