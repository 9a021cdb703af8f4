using Pellworth.Game.Audio;

namespace Pellworth.Game.MenuSystem;

/// <summary>Changes to scene <see cref="sceneToLoad"/>; the history remembers this menu and entry for the way back.</summary>
public sealed class SceneLoader : Element
{
    public string sceneToLoad = "";

    public override void DoubleClick()
    {
        RaiseTrigger();
        VoiceManager.Instance?.Stop();
        MenuManager.LoadScene(sceneToLoad);
        MenuFooter.UpdateFooter("");
    }
}
