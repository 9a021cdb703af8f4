namespace Pellworth.Game.Match;

/// <summary>The outcome of the last stroke of a delivery.</summary>
public enum FailReason
{
    NoSwing = 0,
    MissDirection = 1,
    MissTiming = 2,
    Success = 3,
}
