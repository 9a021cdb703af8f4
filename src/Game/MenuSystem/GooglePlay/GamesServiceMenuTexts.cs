/*
 * Holds the fixed wording of the games-service menus and gathers it, with the default titles and
 * the achievements' texts, into one list. GamesServiceMenus.Connect hands that list to its warm-up
 * callback when a table contains a games-service menu.
 */
using Pellworth.Game.GamesService;

namespace Pellworth.Game.MenuSystem.GooglePlay;

/// <summary>The fixed words of the games-service menus, made ready with the other menu texts.</summary>
public static class GamesServiceMenuTexts
{
    public const string NotSignedIn =
        "You are not signed in to the games service, so achievements and leaderboards are closed. Start the game again to sign in.";

    public const string SignInFailed = "The games service could not sign you in, so achievements and leaderboards are closed.";
    public const string AchievementsFailed = "The achievements could not be loaded. Go back and try again.";
    /// <summary>
    /// Shown instead of the general load failure when the service reports that it is not answering.
    /// </summary>
    public const string NotAnswering = "The games service is not answering. Go back and try again in a while.";
    public const string Unlocked = "unlocked";
    public const string Locked = "locked";

    public static IEnumerable<string> All()
    {
        // Fresh settings objects supply the default titles, so a title changed on a menu's own
        // settings is not in the list. The states carry their leading comma because the
        // achievement line adds them as ", unlocked" or ", locked".
        var achievements = new AchievementsMenuSetting();
        var boards = new DataItemSettings();
        return new[]
        {
            NotSignedIn, SignInFailed, AchievementsFailed, NotAnswering, achievements.title, achievements.loadingTitle,
            achievements.pleaseWaitTitle, ", " + Unlocked, ", " + Locked,
            boards.topDonators.title, boards.allTimeHighScore.title, boards.weeklyHighScore.title, boards.dailyHighScore.title,
            boards.loading.title, boards.loadingItem.title,
            LeaderboardPresenter.CouldNotLoad, LeaderboardPresenter.NotOnBoard, LeaderboardPresenter.HowToGetOn, LeaderboardPresenter.Empty,
        }.Concat(AchievementContent.DefaultAchievementsData().SelectMany(a => new[] { a.title, a.description }));
    }
}
