namespace Pellworth.Game.MenuSystem.GooglePlay;

/// <summary>The words of the achievements menu, and how long its "Please wait" page stays at least.</summary>
public sealed class AchievementsMenuSetting
{
    public AchievementCompleteStateData completedStyle = new() { title = GamesServiceMenuTexts.Unlocked };
    public AchievementCompleteStateData uncompletedStyle = new() { title = GamesServiceMenuTexts.Locked };
    public string title = "Achievements";
    public string loadingTitle = "Loading";
    public string pleaseWaitTitle = "Please wait";

    /// <summary>Seconds.</summary>
    public float loadingDelay = 1.2f;

    public string noAchievementsLoadMessage = GamesServiceMenuTexts.AchievementsFailed;
}
