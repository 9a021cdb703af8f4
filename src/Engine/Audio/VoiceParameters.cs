namespace Pellworth.Engine;

/// <summary>What the mixing thread needs of one player, copied from the tick thread when it changes.</summary>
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

    public readonly bool SameAs(in VoiceParameters other) =>
        ReferenceEquals(Clip, other.Clip) && Playing == other.Playing && Loop == other.Loop && Pitch == other.Pitch
        && GainLeft == other.GainLeft && GainRight == other.GainRight && Generation == other.Generation
        && StartFrame == other.StartFrame;
}
