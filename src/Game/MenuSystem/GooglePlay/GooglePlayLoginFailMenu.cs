namespace Pellworth.Game.MenuSystem.GooglePlay;

/// <summary>
/// Says why sign-in failed, and offers to play on without the games service or to try again. There is no history
/// under it to go back to, so back plays on without the games service.
/// </summary>
public sealed class GooglePlayLoginFailMenu : Menu, IOwnBackMenu
{
    public Menu? mainMenu;
    public GooglePlayLoginMenu? loginMenu;

    /// <summary>The failure and the service's reason, spoken after the menu's name; rendered while the menu is on its way.</summary>
    public void ShowReason(string failure, string reason)
    {
        messageText = reason.Length > 0 ? $"{failure} {reason}" : failure;
        MenuLineVoice.Clip(messageText);
    }

    protected override void OnEnable() => onLoad += SpeakReason;

    protected override void OnDisable() => onLoad -= SpeakReason;

    private void SpeakReason()
    {
        menuMessage.Clear();
        message = "";
        if (MenuLineVoice.Clip(messageText) is { } clip)
            menuMessage.Add(clip);
        else
            message = messageText;
    }

    public void PlayWithoutGooglePlay()
    {
        MenuManager.ClearMenuHistroy();
        if (mainMenu is not null)
            MenuManager.LoadMenu(mainMenu.id, true, true);
    }

    public void OnBack() => PlayWithoutGooglePlay();

    public void RetrySignIn() => loginMenu?.FirstRunCheck();
}
