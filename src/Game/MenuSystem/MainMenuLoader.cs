namespace Pellworth.Game.MenuSystem;

/// <summary>Leaves the match for the menus.</summary>
public sealed class MainMenuLoader : Element
{
    public override void DoubleClick() => MenuManager.BackToMenu();
}
