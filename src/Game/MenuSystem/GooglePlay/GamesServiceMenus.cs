using Pellworth.Engine;
using Pellworth.Game.Content.Menus;
namespace Pellworth.Game.MenuSystem.GooglePlay;

/// <summary>Builds the games-service menus and entries of a menu file, and links them once the whole table is built.</summary>
public static class GamesServiceMenus
{
    /// <summary>The menu component for an authored menu of <paramref name="type"/>; a plain menu for none.</summary>
    public static Menu AddMenu(SceneObject holder, string? type) => type switch
    {
        MenuContentTypes.SignIn => holder.AddComponent<GooglePlayLoginMenu>(),
        MenuContentTypes.SignInFailed => holder.AddComponent<GooglePlayLoginFailMenu>(),
        MenuContentTypes.Achievements => holder.AddComponent<GooglePlayAchievementsMenu>(),
        MenuContentTypes.Leaderboard => holder.AddComponent<GooglePlayDataMenu>(),
        _ => holder.AddComponent<Menu>(),
    };

    /// <summary>The entry of a games-service kind; none for the other kinds.</summary>
    public static Element? AddEntry(SceneObject holder, MenuEntryContent entry, int menuId)
    {
        switch (entry.Kind)
        {
            case MenuContentEntryKinds.GamesService:
                var loader = holder.AddComponent<GooglePlayMenuLoader>();
                loader.menuID = menuId;
                return loader;
            case MenuContentEntryKinds.Leaderboard:
                var board = holder.AddComponent<LeaderboardMenuLoader>();
                board.menuID = menuId;
                board.leaderboardType = entry.LeaderboardType;
                board.timeSpan = entry.TimeSpan;
                return board;
            case MenuContentEntryKinds.PlayWithoutSignIn or MenuContentEntryKinds.RetrySignIn:
                var choice = holder.AddComponent<SignInChoice>();
                choice.retry = entry.Kind == MenuContentEntryKinds.RetrySignIn;
                return choice;
            default:
                return null;
        }
    }

    /// <summary>Links the menus of one table: the first is the main menu; the fixed texts are made ready.</summary>
    public static void Connect(IReadOnlyList<Menu> menus, Action<IEnumerable<string>> warmUp)
    {
        if (menus.Count == 0)
            return;
        var gate = menus.OfType<GooglePlayLoginMenu>().FirstOrDefault();
        var failed = menus.OfType<GooglePlayLoginFailMenu>().FirstOrDefault();
        if (gate is not null)
        {
            gate.gameMainMenu = menus[0];
            gate.loginFailMenu = failed;
        }
        if (failed is not null)
        {
            failed.mainMenu = menus[0];
            failed.loginMenu = gate;
        }
        foreach (var menu in menus)
        {
            foreach (var choice in menu.SceneObject.GetComponentsInChildren<SignInChoice>(includeInactive: true))
                choice.failMenu = failed;
            foreach (var loader in menu.SceneObject.GetComponentsInChildren<LeaderboardMenuLoader>(includeInactive: true))
                loader.board = menus[loader.menuID] as GooglePlayDataMenu;
        }
        if (menus.Any(m => m is GooglePlayMenuBase))
            warmUp(GamesServiceMenuTexts.All());
    }
}
