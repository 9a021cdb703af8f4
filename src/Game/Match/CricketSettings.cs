using Pellworth.Game.Core;

namespace Pellworth.Game.Match;

/// <summary>Tuning of a delivery, kept for the whole run and never saved.</summary>
public static class CricketSettings
{
    /// <summary>Seconds a ball takes over <see cref="throwDistance"/> at speed factor 1; the end of the hitting window.</summary>
    public static float flyTime;

    /// <summary>World units from a side spawn point to the batting line (z = 0).</summary>
    public static float throwDistance;

    /// <summary>Sideways offset of the left and right spawn points from the centre line (world units).</summary>
    public static float areaSize;

    /// <summary>Speed multiplier of the current delivery; only the career changes it.</summary>
    public static float ballSpeedFactor;

    static CricketSettings()
    {
        ResetToDefaults();
        RunState.Track(ResetToDefaults);
    }

    /// <summary>Puts every field back to the value it has when the program starts.</summary>
    public static void ResetToDefaults()
    {
        flyTime = 1.7f;
        throwDistance = 20f;
        areaSize = 2f;
        ballSpeedFactor = 1f;
    }
}
