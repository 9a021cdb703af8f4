namespace Pellworth.Engine;

/// <summary>The mixing thread's own read position in one player's clip, in clip frames.</summary>
internal struct VoiceCursor
{
    public int Generation;
    public double Frame;
    public bool Finished;
}
