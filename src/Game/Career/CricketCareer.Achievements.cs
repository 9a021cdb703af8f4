using Pellworth.Game.Core;

namespace Pellworth.Game.Career;

/// <summary>What the career tells the games service (<see cref="achievements"/>) as it is played.</summary>
public sealed partial class CricketCareer
{
    /// <summary>The games service as the career feeds it; none in a match built without it.</summary>
    public ICareerAchievements? achievements;

    /// <summary>Unlocks whose news is still to come.</summary>
    private int NewsAwaited => achievements?.NewsAwaited ?? 0;

    private void InitAchievements() => achievements?.CareerStarted();

    /// <summary>A level starts: its four and six counters from 0, the side's size, and whether it is played blind.</summary>
    private void StartLevelAchievements() => achievements?.LevelStarted(PlayerCount, Settings.graphicOption == GraphicOption.Blind);

    private void CheckBallAchievements() => achievements?.BallPlayed(hitScore, players[0].score);

    private void SaveAchievementState(CricketSaveFile save)
    {
        if (achievements?.Counts is not { } counts)
            return;
        save.point4Count = counts.Fours;
        save.point6Count = counts.Sixes;
        save.isBlindMode = counts.Blind;
    }

    private void RestoreAchievementState(CricketSaveFile save) =>
        achievements?.Restore(new AchievementCounts(save.point4Count, save.point6Count, save.isBlindMode), save.numPlayer);

    private int AchievementScore() => achievements?.WonPoints() ?? 0;

    private void PostScore(int score) => achievements?.FinalScore(score);

    private void CareerModeComplete() => achievements?.CareerWon();
}
