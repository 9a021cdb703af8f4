namespace Pellworth.Engine;

/// <summary>A loaded page of a leaderboard and the signed-in player's own row, null when the player has none in the view.</summary>
public sealed record LeaderboardScores(IReadOnlyList<LeaderboardScore> Scores, LeaderboardScore? PlayerScore);
