namespace Pellworth.Game.Career;

/// <summary>The levels of a career; the value is the level's size (its balls are the value × 6).</summary>
public enum CareerState
{
    School = 2,
    Domestic = 5,
    International = 10,
}
