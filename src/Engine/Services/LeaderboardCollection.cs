namespace Pellworth.Engine;

public enum LeaderboardCollection
{
    /// <summary>Every player's scores.</summary>
    Public,

    /// <summary>The scores of the player's friends; the desktop services have no friends and answer as for public.</summary>
    Social,
}
