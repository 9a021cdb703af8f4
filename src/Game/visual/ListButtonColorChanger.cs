using System.Collections;
using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.MenuSystem;

namespace Pellworth.Game.Visual;

/// <summary>
/// Colours one line of the list pool: its frame in the frame colour of its state, its background in the button
/// background colour. The label keeps the unselected text colour in both states: the highlight red reaches only
/// 3.2:1 against the dark ground, so it marks the frame and the label stays at 7:1 or more.
/// </summary>
public sealed class ListButtonColorChanger : ColorChanger
{
    public UiFrame? frame;
    public UiRect? backGround;
    public UiText? buttonText;
    public UiText? iconText;
    public MenuListButton? button;

    /// <summary>Selected when its button is the selection and the selection is in the list.</summary>
    public bool Selected =>
        button is not null && button.id == SelectionManager.SelectedButtonID && SelectionManager.ButtonPosition == ButtonLocation.Middle;

    public override void ApplyChange()
    {
        var selected = Selected;
        if (frame is not null)
            frame.Color = ColorCalculator.GetFrameColor(selected);
        ColorTexts();
        if (backGround is not null)
            backGround.Color = ColorCalculator.GetButtonBackgroundColor(selected);
    }

    public override void OverrideColor(Color newColor)
    {
        targetColor = newColor;
        if (frame is not null)
            frame.Color = newColor;
        ColorTexts();
        if (backGround is not null)
            backGround.Color = ColorCalculator.GetButtonBackgroundColor(Selected);
    }

    protected override IEnumerator StartChange()
    {
        if (backGround is not null)
            backGround.Color = ColorCalculator.GetButtonBackgroundColor(Selected);
        return frame is { } f ? Fade(f.Color, c => f.Color = c) : base.StartChange();
    }

    private void ColorTexts()
    {
        var text = ColorCalculator.GetTextColor(false);
        if (buttonText is not null)
            buttonText.Color = text;
        if (iconText is not null)
            iconText.Color = text;
    }
}
