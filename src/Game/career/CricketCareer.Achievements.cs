using Pellworth.Game.Core;

namespace Pellworth.Game.Career;

/// <summary>
/// The career's side of the achievements: the counters of fours and sixes in the level, the side's size and whether
/// the level is played blind. Kept here until the games service holds them.
/// </summary>
public sealed partial class CricketCareer
{
    private int point4Count;
    private int point6Count;
    private bool achievementBlindMode;

    private void InitAchievements() { }

    private void StartLevelAchievements()
    {
        point4Count = 0;
        point6Count = 0;
        achievementBlindMode = Settings.graphicOption == GraphicOption.Blind;
    }

    private void CheckBallAchievements()
    {
        if (hitScore == 4)
            point4Count++;
        else if (hitScore == 6)
            point6Count++;
        if (Settings.graphicOption != GraphicOption.Blind)
            achievementBlindMode = false;
    }

    private void SaveAchievementState(CricketSaveFile save)
    {
        save.point4Count = point4Count;
        save.point6Count = point6Count;
        save.isBlindMode = achievementBlindMode;
    }

    private void RestoreAchievementState(CricketSaveFile save)
    {
        point4Count = save.point4Count;
        point6Count = save.point6Count;
        achievementBlindMode = save.isBlindMode;
    }

    private static int AchievementScore() => 0;

    private static void PostScore(int score) { }

    private static void CareerModeComplete() { }
}
