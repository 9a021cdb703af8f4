namespace Pellworth.Game.GamesService;

/// <summary>The scores a leaderboard view shows: today's, this week's or all.</summary>
public enum LeaderboardTimeSpan
{
    Daily = 1,
    Weekly = 2,
    AllTime = 3,
}
