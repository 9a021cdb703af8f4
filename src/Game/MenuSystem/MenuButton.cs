using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Visual;

namespace Pellworth.Game.MenuSystem;

/// <summary>A button of the menu pool: button <see cref="id"/> shows entry <see cref="id"/> of the loaded menu.</summary>
public class MenuButton : Behaviour
{
    public int id;
    public bool isVisible;
    public MenuPool? parent;
    public ColorChanger? buttonGraphicChanger;

    /// <summary>Size factor: <see cref="Settings.buttonScale"/> while selected, else 1.</summary>
    public float scale = 1;

    public virtual void SetText(string text) { }

    public virtual void SetIconText(string text) { }

    public virtual void SetIconTextEnable(bool enabled) { }

    /// <summary>Selects this entry in the pool.</summary>
    public virtual void Enter() => parent?.SelectButton(id);

    public virtual void SetIconEnable(bool enabled) { }

    public virtual void SetBottomLineEnable(bool enabled) { }

    /// <summary>Animated frame colour for the state.</summary>
    public virtual void ChangeColor(bool isSelected) => buttonGraphicChanger?.ChangeColor(ColorCalculator.GetFrameColor(isSelected));

    /// <summary>The frame colour for the state at once.</summary>
    public virtual void OverrideColor(bool isSelected) => buttonGraphicChanger?.OverrideColor(ColorCalculator.GetFrameColor(isSelected));

    public virtual void Select(bool isSelected)
    {
        ChangeColor(isSelected);
        ChangeScale(isSelected);
    }

    public virtual void SetupFromElement(Element? e)
    {
        if (e is null)
            return;
        SetText(e.text);
        SetIconText(e.iconText);
        SetIconTextEnable(e.showIconText);
        SetIconEnable(e.showIcon);
        SetBottomLineEnable(e.showBottomLine);
        e.linkedButton = this;
    }

    public void Click() => Enter();

    public void ChangeScale(bool isSelected) => scale = isSelected ? Settings.buttonScale : 1;

    public void SetVisible(bool visible) => isVisible = visible;
}
