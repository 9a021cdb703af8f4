namespace Pellworth.Engine;

/// <summary>What the mixing thread needs of one player, copied from the tick thread at the end of every tick.</summary>
internal struct VoiceParameters
{
    public AudioClip? Clip;
    public bool Playing;
    public bool Loop;
    public float Pitch;
    public float GainLeft;
    public float GainRight;

    /// <summary>Changes whenever the tick thread moves the play position (play, stop, seek, new clip).</summary>
    public int Generation;

    /// <summary>The play position at that change, in clip frames.</summary>
    public double StartFrame;
}
