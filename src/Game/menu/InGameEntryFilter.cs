using Pellworth.Engine;
using Pellworth.Game.Scenes;

namespace Pellworth.Game.MenuSystem;

/// <summary>Hides the entries that act on a match (Resume, Leave the match) when the menu opens outside a match (in the menus or the credits); runs from the menu's load.</summary>
public sealed class InGameEntryFilter : Behaviour
{
    public Menu? menu;

    /// <summary>Positions, in the full list, of the entries shown only in a match.</summary>
    public List<int> matchOnly = new();

    public void CheckInGame()
    {
        if (menu is null)
            return;
        menu.StartDeactivate();
        if (MenuManager.Instance is not { isGame: true } || Runtime.ActiveScene != SceneNames.Cricket)
        {
            foreach (var index in matchOnly)
                menu.DeactivateOption(index);
        }
        menu.Apply();
    }
}
