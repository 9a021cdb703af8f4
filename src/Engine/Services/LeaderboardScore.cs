namespace Pellworth.Engine;

/// <summary>One row of a leaderboard view: the holder's best score within the view's time span.</summary>
public sealed record LeaderboardScore(int Rank, string UserId, long Value, string FormattedValue, DateTimeOffset Date);
