using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Scenes;

namespace Pellworth.Game.MenuSystem;

/// <summary>
/// The tutorial for one player: from the menu scene the guided menu tutorial, from a match the same scene again, so a
/// running match restarts as the tutorial match. Unpauses first.
/// </summary>
public sealed class TutorialLoader : Element
{
    public override void DoubleClick()
    {
        GameOptionEvent.SetGameMode(GameModes.Tutorial);
        GameOptionEvent.SetNumPlayer(1);
        GamePause.ReleaseAll();
        var scene = Runtime.ActiveScene == SceneNames.Menu ? SceneNames.Tutorial : Runtime.ActiveScene ?? SceneNames.Cricket;
        if (MenuManager.globalMenu)
            MenuManager.Instance?.CloseGlobalMenu();
        MenuManager.LoadScene(scene);
    }
}
