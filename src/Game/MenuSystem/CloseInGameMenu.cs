namespace Pellworth.Game.MenuSystem;

/// <summary>Closes the in-game menu and gives control back to the running match.</summary>
public sealed class CloseInGameMenu : Element
{
    public override void DoubleClick() => MenuManager.BackToGame();
}
