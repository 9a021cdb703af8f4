namespace Pellworth.Game.MenuSystem;

/// <summary>The header's back button; it shows the game's name where there is nowhere to go back to.</summary>
public sealed class CustomBack : MenuCustomButton
{
    public override void OnDoubleClick()
    {
        MenuManager.Instance?.OnBackButtonClick();
        base.OnDoubleClick();
    }
}
