using Pellworth.Game.Scenes;

namespace Pellworth.Game.MenuSystem;

/// <summary>After the number of rounds: the control-method choice where there is a motion controller, else the match.</summary>
public sealed class CricketRoundSelector : Element
{
    public string sceneToLoad = SceneNames.Cricket;
    public int menuID;

    public override void DoubleClick()
    {
        RaiseTrigger();
        if (MotionCheck.HasGyroscope(Runtime.Services))
            MenuManager.LoadMenu(menuID, true);
        else
            MenuManager.LoadScene(sceneToLoad);
    }
}
