namespace Pellworth.Engine;

/// <summary>Which page of a leaderboard to load.</summary>
public readonly record struct LeaderboardQuery(
    LeaderboardTimeScope TimeScope,
    int RowCount = 25,
    LeaderboardStart Start = LeaderboardStart.TopScores,
    LeaderboardCollection Collection = LeaderboardCollection.Public);
