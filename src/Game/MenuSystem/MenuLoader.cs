namespace Pellworth.Game.MenuSystem;

/// <summary>Opens menu <see cref="menuID"/> going forward.</summary>
public class MenuLoader : Element
{
    public bool playSound = true;
    public int menuID;

    /// <summary>Raised before the menu opens.</summary>
    public event Action? BeforeLoadMenu;

    public override void DoubleClick()
    {
        BeforeLoadMenu?.Invoke();
        MenuManager.LoadMenu(menuID, true, playSound);
        RaiseTrigger();
    }
}
