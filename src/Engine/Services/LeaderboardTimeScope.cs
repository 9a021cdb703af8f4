namespace Pellworth.Engine;

/// <summary>The scores a leaderboard view counts: those of today, of the last seven days, or all.</summary>
public enum LeaderboardTimeScope
{
    Today = 1,
    Week = 2,
    AllTime = 3,
}
