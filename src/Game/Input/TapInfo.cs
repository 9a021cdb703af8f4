namespace Pellworth.Game.Input;

/// <summary>Counters and times (seconds of game time) of one tap stream. A press time of 0 means no press is pending.</summary>
public sealed class TapInfo
{
    public int numFinger;
    public double lastTapTime;
    public double lastPressTime;
    public double lastFingerLeaveTime;
    public int numTap;
    public int numFingerLeft;
    public int numFingerTapped;

    /// <summary>Clears everything but the time the last group of fingers lifted.</summary>
    public void Reset()
    {
        lastPressTime = 0;
        numFinger = 0;
        lastTapTime = 0;
        numTap = 0;
        numFingerLeft = 0;
        numFingerTapped = 0;
    }

    /// <summary>Forgets the tap sequence under way.</summary>
    public void ResetTap()
    {
        lastTapTime = 0;
        numTap = 0;
        numFingerTapped = 0;
    }

    public void ResetFinger()
    {
        numFinger = 0;
        numFingerLeft = 0;
    }
}
