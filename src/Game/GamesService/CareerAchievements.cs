/*
 * Passes career events on to the static achievement rules, the points and the leaderboard, holding
 * no state itself, so all instances share the same counters. LevelStarted or Restore must set
 * those counters before BallPlayed feeds them, and CareerWon judges by the player count and blind
 * flag they leave.
 */
using Pellworth.Game.Career;

namespace Pellworth.Game.GamesService;

/// <summary>The games service as a career feeds it: its achievement rules (<see cref="GooglePlayAchievements"/>), their points and the leaderboard.</summary>
public sealed class CareerAchievements : ICareerAchievements
{
    public int NewsAwaited => GooglePlayAchievements.UnlocksAwaited;

    /// <summary>
    /// A snapshot for Restore; the player count is not in it and has to be passed separately.
    /// </summary>
    public AchievementCounts Counts =>
        new(GooglePlayAchievements.point4Count, GooglePlayAchievements.point6Count, GooglePlayAchievements.isBlindMode);

    public void CareerStarted() => GooglePlayAchievements.Init();

    public void LevelStarted(int players, bool blind)
    {
        // Counting restarts with each level, so two fours in one level and one in the next do not
        // reach the three needed.
        GooglePlayAchievements.point4Count = 0;
        GooglePlayAchievements.point6Count = 0;
        GooglePlayAchievements.playerCount = players;
        GooglePlayAchievements.isBlindMode = blind;
    }

    public void Restore(AchievementCounts counts, int players)
    {
        GooglePlayAchievements.point4Count = counts.Fours;
        GooglePlayAchievements.point6Count = counts.Sixes;
        GooglePlayAchievements.isBlindMode = counts.Blind;
        GooglePlayAchievements.playerCount = players;
    }

    public void BallPlayed(int runs, int firstBatterScore)
    {
        GooglePlayAchievements.CheckHitPoint(runs);
        GooglePlayAchievements.CheckTotalScore(firstBatterScore);
        GooglePlayAchievements.AddHitCount(runs);
        // This can only clear the blind flag: one ball played outside the blind view lasts until
        // LevelStarted or Restore sets it again.
        GooglePlayAchievements.DetectBlindMode();
    }

    public void CareerWon() => GooglePlayAchievements.CheckCareerModeComplete();

    /// <summary>
    /// Zero without a manager or before its first load; an unlock made since the last load is not
    /// yet counted.
    /// </summary>
    public int WonPoints() => AchievementManager.Instance?.GetAchievementScore() ?? 0;

    public void FinalScore(int score) => GooglePlayLeaderboards.ReportCareerScore(score);
}
