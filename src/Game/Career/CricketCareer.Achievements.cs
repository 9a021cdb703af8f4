using Pellworth.Game.Core;
using Pellworth.Game.GamesService;

namespace Pellworth.Game.Career;

/// <summary>The career's calls to the achievements and the leaderboard.</summary>
public sealed partial class CricketCareer
{
    private static void InitAchievements() => GooglePlayAchievements.Init();

    /// <summary>A level starts: its four and six counters from 0, the side's size, and whether it is played blind.</summary>
    private static void StartLevelAchievements()
    {
        GooglePlayAchievements.point4Count = 0;
        GooglePlayAchievements.point6Count = 0;
        GooglePlayAchievements.playerCount = PlayerCount;
        GooglePlayAchievements.isBlindMode = Settings.graphicOption == GraphicOption.Blind;
    }

    private void CheckBallAchievements()
    {
        GooglePlayAchievements.CheckHitPoint(hitScore);
        GooglePlayAchievements.CheckTotalScore(players[0].score);
        GooglePlayAchievements.AddHitCount(hitScore);
        GooglePlayAchievements.DetectBlindMode();
    }

    private static void SaveAchievementState(CricketSaveFile save)
    {
        save.point4Count = GooglePlayAchievements.point4Count;
        save.point6Count = GooglePlayAchievements.point6Count;
        save.isBlindMode = GooglePlayAchievements.isBlindMode;
    }

    private static void RestoreAchievementState(CricketSaveFile save)
    {
        GooglePlayAchievements.point4Count = save.point4Count;
        GooglePlayAchievements.point6Count = save.point6Count;
        GooglePlayAchievements.isBlindMode = save.isBlindMode;
        GooglePlayAchievements.playerCount = save.numPlayer;
    }

    private static int AchievementScore() => AchievementManager.Instance?.GetAchievementScore() ?? 0;

    private static void PostScore(int score) => GooglePlayLeaderboards.ReportCareerScore(score);

    private static void CareerModeComplete() => GooglePlayAchievements.CheckCareerModeComplete();
}
