using System.Collections;
using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Visual;

/// <summary>One filled picture: <see cref="ColorChanger.color_3d"/> in ThreeD, <see cref="ColorChanger.color_2d"/> flat, its inverse in Invert; Blind leaves it.</summary>
public sealed class ImageColorChanger : ColorChanger
{
    public UiRect? imagesToChange;

    public override void ApplyChange()
    {
        if (imagesToChange is null)
            return;
        switch (Settings.graphicOption)
        {
            case GraphicOption.ThreeD:
                imagesToChange.Color = color_3d;
                break;
            case GraphicOption.TwoD:
                imagesToChange.Color = color_2d;
                break;
            case GraphicOption.Invert:
                imagesToChange.Color = ColorCalculator.GetInvertColor(color_2d);
                break;
        }
    }

    public override void OverrideColor(Color newColor)
    {
        if (imagesToChange is not null)
            imagesToChange.Color = newColor;
    }

    protected override IEnumerator StartChange() =>
        imagesToChange is { } image ? Fade(image.Color, c => image.Color = c) : base.StartChange();
}
