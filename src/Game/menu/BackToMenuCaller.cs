using Pellworth.Engine;

namespace Pellworth.Game.MenuSystem;

/// <summary>Leaves the match for the menus, for content that needs a plain callable.</summary>
public sealed class BackToMenuCaller : Behaviour
{
    public void BackToMenu() => MenuManager.BackToMenu();
}
