namespace Pellworth.Game.MenuSystem;

/// <summary>Opens global menu <see cref="menuID"/> (the settings) from a regular menu, as S opens the game menu.</summary>
public sealed class GlobalMenuLoader : Element
{
    public int menuID;

    public override void DoubleClick()
    {
        MenuManager.OpenGlobalMenu(menuID);
        RaiseTrigger();
    }
}
