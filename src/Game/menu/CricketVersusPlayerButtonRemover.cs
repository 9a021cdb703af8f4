using Pellworth.Engine;

namespace Pellworth.Game.MenuSystem;

/// <summary>In a challenge, hides the first entry of its menu (one player); runs from the menu's load.</summary>
public sealed class CricketVersusPlayerButtonRemover : Behaviour
{
    public Menu? menu;

    public void CheckPlayerOption()
    {
        if (menu is null)
            return;
        menu.StartDeactivate();
        if (Core.Settings.gameOption.gameMode == GameModes.Challenge)
            menu.DeactivateOption(0);
        menu.Apply();
    }
}
