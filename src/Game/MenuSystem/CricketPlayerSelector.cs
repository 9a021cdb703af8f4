using Pellworth.Game.Core;

namespace Pellworth.Game.MenuSystem;

/// <summary>
/// After the number of players: a career goes on to the control-method choice where there is a motion controller,
/// else straight into the match; a challenge to the choice of rounds; any other mode into the match.
/// </summary>
public sealed class CricketPlayerSelector : Element
{
    public int optionMenuID;
    public int overMenuID;
    public string sceneToLoad = SceneNames.Cricket;

    public override void DoubleClick()
    {
        RaiseTrigger();
        switch (Core.Settings.gameOption.gameMode)
        {
            case GameModes.Career when MotionCheck.HasGyroscope(Runtime.Services):
                MenuManager.LoadMenu(optionMenuID, true);
                break;
            case GameModes.Challenge:
                MenuManager.LoadMenu(overMenuID, true);
                break;
            default:
                MenuManager.LoadScene(sceneToLoad);
                break;
        }
    }
}
