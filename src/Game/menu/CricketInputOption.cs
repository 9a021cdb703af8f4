using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.Scenes;

namespace Pellworth.Game.MenuSystem;

/// <summary>A choice of control method for the match about to start; the match then starts.</summary>
public sealed class CricketInputOption : Element
{
    public InputMethod inputMethod;

    public override void DoubleClick()
    {
        VoiceManager.Instance?.Stop();
        Settings.inputMethod = inputMethod;
        MenuManager.LoadScene(SceneNames.Cricket);
        RaiseTrigger();
    }
}
