namespace Pellworth.Game.Core;

/// <summary>What practice says of each stroke's timing; stored as an integer in the settings file.</summary>
public enum StrokeTimingReadout
{
    Off = 0,

    /// <summary>"A little late".</summary>
    Words = 1,

    /// <summary>"Twelve milliseconds late".</summary>
    Milliseconds = 2,
}
