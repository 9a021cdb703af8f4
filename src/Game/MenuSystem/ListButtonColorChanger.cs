using System.Collections;
using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Visual;

namespace Pellworth.Game.MenuSystem;

/// <summary>
/// Colours one line of the list pool: its frame in the frame colour of its state, its background in the button
/// background colour, its labels in the text colour of its state. Selected, the line's ground is inverted and opaque
/// under labels in the ground's colour, with the highlight red as the frame inside it (the red reaches only 3.2:1
/// against the dark ground, so it is an accent, never the mark of the selection).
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
        ColorTexts(selected);
        if (backGround is not null)
            backGround.Color = ColorCalculator.GetButtonBackgroundColor(selected);
    }

    public override void OverrideColor(Color newColor)
    {
        targetColor = newColor;
        if (frame is not null)
            frame.Color = newColor;
        ColorTexts(Selected);
        if (backGround is not null)
            backGround.Color = ColorCalculator.GetButtonBackgroundColor(Selected);
    }

    protected override IEnumerator StartChange()
    {
        if (backGround is not null)
            backGround.Color = ColorCalculator.GetButtonBackgroundColor(Selected);
        return frame is { } f ? Fade(f.Color, c => f.Color = c) : base.StartChange();
    }

    private void ColorTexts(bool selected)
    {
        var text = ColorCalculator.GetTextColor(selected);
        if (buttonText is not null)
            buttonText.Color = text;
        if (iconText is not null)
            iconText.Color = text;
    }
}
