using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.MenuSystem;

/// <summary>
/// Hides the entries that act on a match (Resume, Leave the match) when the menu opens outside one or over the
/// credits, and those that name the match (Leave the match) in the menu tutorial; runs from the menu's load.
/// </summary>
public sealed class InGameEntryFilter : Behaviour
{
    public Menu? menu;

    /// <summary>Positions, in the full list, of the entries shown only in a match.</summary>
    public List<int> matchOnly = new();

    /// <summary>Positions of the entries shown only in the match scene itself, not in another game scene.</summary>
    public List<int> matchSceneOnly = new();

    public void CheckInGame()
    {
        if (menu is null)
            return;
        menu.StartDeactivate();
        var hidden = new List<int>();
        if (MenuManager.Instance is not { isGame: true } || Runtime.ActiveScene == SceneNames.About)
            hidden.AddRange(matchOnly);
        if (Runtime.ActiveScene != SceneNames.Cricket)
            hidden.AddRange(matchSceneOnly);
        foreach (var index in hidden)
            menu.DeactivateOption(index);
        menu.Apply();
    }
}
