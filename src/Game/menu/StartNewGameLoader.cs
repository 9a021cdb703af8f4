using Pellworth.Game.Core;

namespace Pellworth.Game.MenuSystem;

/// <summary>
/// Starts a career from the menus: a player who has never played the tutorial is offered it first
/// (<see cref="tutorialMenuID"/>); with a saved career the choice to continue it (<see cref="nextMenuID"/>); else <see cref="MenuLoader.menuID"/>.
/// </summary>
public sealed class StartNewGameLoader : MenuLoader
{
    public int nextMenuID;
    public int tutorialMenuID;
    public MenuContinueChecker? saveFileChecker;

    public bool CheckSaveFile() => saveFileChecker?.CheckSaveFile() ?? false;

    public override void DoubleClick()
    {
        RaiseTrigger();
        var target = !Settings.playedTutorial ? tutorialMenuID : CheckSaveFile() ? nextMenuID : menuID;
        MenuManager.LoadMenu(target, true, playSound);
    }
}
