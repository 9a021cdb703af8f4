using Pellworth.Game.Core;

namespace Pellworth.Game.MenuSystem;

/// <summary>
/// Starts a career from the menus: a player who has never played the tutorial is offered it first
/// (<see cref="tutorialMenuID"/>, when one is given); with a saved career that loads, the menu that asks before it is
/// replaced (<see cref="nextMenuID"/>); else <see cref="MenuLoader.menuID"/>.
/// </summary>
public sealed class StartNewGameLoader : MenuLoader
{
    public int nextMenuID;

    /// <summary>Negative: no tutorial is offered first.</summary>
    public int tutorialMenuID = -1;
    public MenuContinueChecker? saveFileChecker;

    public bool CheckSaveFile() => saveFileChecker?.CheckSaveFile() ?? false;

    public override void DoubleClick()
    {
        RaiseTrigger();
        var target = !Settings.playedTutorial && tutorialMenuID >= 0 ? tutorialMenuID : CheckSaveFile() ? nextMenuID : menuID;
        MenuManager.LoadMenu(target, true, playSound);
    }
}
