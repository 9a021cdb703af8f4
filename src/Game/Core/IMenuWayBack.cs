namespace Pellworth.Game.Core;

/// <summary>
/// The way from a game scene back to the menus, at the menu and entry the game was started from. The menu system,
/// kept for the run, offers it in <c>Runtime.Services</c>; a run without the menus has none.
/// </summary>
public interface IMenuWayBack
{
    void BackFromGame();
}
