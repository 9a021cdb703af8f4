namespace Pellworth.Engine;

/// <summary>The scores a leaderboard view counts: those of today, of this week from Monday (local time), or all.</summary>
public enum LeaderboardTimeScope
{
    Today = 1,
    Week = 2,
    AllTime = 3,
}
