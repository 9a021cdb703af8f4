using Pellworth.Game.Audio;
using Pellworth.Game.GamesService;

namespace Pellworth.Game.MenuSystem.GooglePlay;

/// <summary>Opens a games-service menu; signed out, it says why it stays.</summary>
public sealed class GooglePlayMenuLoader : MenuLoader
{
    public string notSignInMessage = GamesServiceMenuTexts.NotSignedIn;

    public override void DoubleClick()
    {
        if (GooglePlayInit.hasLoggedIn)
        {
            base.DoubleClick();
            return;
        }
        VoiceManager.Instance?.Stop();
        MenuLineVoice.Read(MenuLineVoice.Of(notSignInMessage));
    }
}
