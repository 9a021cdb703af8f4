namespace Pellworth.Engine;

public enum LeaderboardStart
{
    /// <summary>From rank 1.</summary>
    TopScores,

    /// <summary>Around the signed-in player's own rank.</summary>
    PlayerCentered,
}
