namespace Pellworth.Engine;

/// <summary>A player's parameters as they stood at the end of the tick at <see cref="Time"/> (clock seconds).</summary>
internal struct VoiceChange
{
    public int Slot;
    public double Time;
    public VoiceParameters Voice;
}
