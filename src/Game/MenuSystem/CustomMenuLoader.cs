namespace Pellworth.Game.MenuSystem;

/// <summary>The header's button that opens the settings and in-game menu.</summary>
public sealed class CustomMenuLoader : MenuCustomButton
{
    public override void OnDoubleClick()
    {
        MenuManager.GameMenu();
        base.OnDoubleClick();
    }
}
