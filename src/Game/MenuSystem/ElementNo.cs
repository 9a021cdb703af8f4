namespace Pellworth.Game.MenuSystem;

/// <summary>An entry that acts and then goes back, as a negative answer does.</summary>
public sealed class ElementNo : Element
{
    public override void DoubleClick()
    {
        RaiseTrigger();
        MenuManager.Back();
    }
}
