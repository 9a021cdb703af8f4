namespace Pellworth.Game.MenuSystem.GooglePlay;

/// <summary>An entry of the sign-in menus: play on without the games service, or try signing in again.</summary>
public sealed class SignInChoice : Element
{
    public bool retry;
    public GooglePlayLoginFailMenu? failMenu;

    public override void DoubleClick()
    {
        if (failMenu is null)
            return;
        if (retry)
            failMenu.RetrySignIn();
        else
            failMenu.PlayWithoutGooglePlay();
        RaiseTrigger();
    }
}
