namespace Pellworth.Engine;

/// <summary>The mixing thread's own state of one player: read position in clip frames and the gains heard now.</summary>
internal struct VoiceCursor
{
    public int Generation;
    public double Frame;
    public bool Finished;

    /// <summary>Gains of the last frame mixed; they ramp towards the player's over <see cref="RampFrames"/>.</summary>
    public float GainLeft;
    public float GainRight;
    public float StepLeft;
    public float StepRight;
    public int RampFrames;

    /// <summary>From the gains heard now to <paramref name="left"/>, <paramref name="right"/>, reached at the ramp's last frame.</summary>
    public void RampTo(float left, float right, int frames)
    {
        StepLeft = (left - GainLeft) / frames;
        StepRight = (right - GainRight) / frames;
        RampFrames = frames;
    }
}
