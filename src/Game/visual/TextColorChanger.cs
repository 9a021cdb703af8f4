using System.Collections;
using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Visual;

/// <summary>
/// One text: <see cref="ColorChanger.color_3d"/> in ThreeD, <see cref="ColorChanger.color_2d"/> flat, the inverse of
/// <see cref="ColorChanger.color_2d"/> in Invert (never of its current colour, so showing it again never inverts it
/// twice); Blind leaves it.
/// </summary>
public sealed class TextColorChanger : ColorChanger
{
    public UiText? textsToChange;

    public override void ApplyChange()
    {
        if (textsToChange is null)
            return;
        switch (Settings.graphicOption)
        {
            case GraphicOption.ThreeD:
                textsToChange.Color = color_3d;
                break;
            case GraphicOption.TwoD:
                textsToChange.Color = color_2d;
                break;
            case GraphicOption.Invert:
                textsToChange.Color = ColorCalculator.GetInvertColor(color_2d);
                break;
        }
    }

    public override void OverrideColor(Color newColor)
    {
        if (textsToChange is not null)
            textsToChange.Color = newColor;
    }

    protected override IEnumerator StartChange() =>
        textsToChange is { } text ? Fade(text.Color, c => text.Color = c) : base.StartChange();
}
