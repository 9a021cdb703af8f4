using System.Collections;
using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.GamesService;

namespace Pellworth.Game.MenuSystem.GooglePlay;

/// <summary>
/// The sign-in gate, the first time the menus open: signed in at start, the player goes on to the main menu as
/// always; otherwise this menu says it is signing in and asks once more, then goes on to the main menu or to the
/// sign-in-failed menu with the reason. Without a games service in the run there is nothing to sign in to, and no gate.
/// </summary>
public sealed class GooglePlayLoginMenu : GooglePlayMenuBase
{
    /// <summary>The gate still has to run this program run.</summary>
    public static bool checkLoginAtStart = true;

    public Menu? gameMainMenu;
    public GooglePlayLoginFailMenu? loginFailMenu;
    public string signInFailMessage = GamesServiceMenuTexts.SignInFailed;

    protected override void Start() => StartCoroutine(AfterTheFirstMenu());

    /// <summary>Asks the games service to sign in, showing this menu meanwhile.</summary>
    public void FirstRunCheck()
    {
        checkLoginAtStart = false;
        RunState.Track(GateAgain);
        if (GamesServiceClient.Current is not { } service || service.IsAuthenticated || GooglePlayInit.signInPending)
            return;
        MenuManager.LoadMenu(id, true, false);
        service.SignIn(interactive: true, result => Answered(result.Success, result.Message));
    }

    // The menu manager shows its first menu in the same tick as this starts; the gate takes over in the next.
    private IEnumerator AfterTheFirstMenu()
    {
        yield return null;
        if (checkLoginAtStart)
            FirstRunCheck();
    }

    private static void GateAgain() => checkLoginAtStart = true;

    private void Answered(bool success, string reason)
    {
        if (IsDestroyed)
            return;
        Log.Info($"Sign-in from the menus: {(success ? "signed in" : "failed, " + reason)}.");
        // A player signed in here may open the games-service menus and post scores like one signed in at start.
        Settings.hasLoggedIn = success;
        GooglePlayInit.hasLoggedIn = success;
        if (success)
            AchievementManager.Instance?.LoadAchievements();
        // A player who left the gate while it waited has a history of their own to go back through.
        if (!IsCurrent)
            return;
        MenuManager.ClearMenuHistroy();
        if (success)
            DelayLoad(gameMainMenu, true);
        else
        {
            loginFailMenu?.ShowReason(signInFailMessage, reason);
            DelayLoad(loginFailMenu, false);
        }
    }
}
