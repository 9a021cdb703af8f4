using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Visual;

/// <summary>A night overlay picture: its 3D or 2D colour, or the inverse of the 2D colour; the curtain look keeps it.</summary>
public sealed class TransitionImageChanger : TransitionColorChanger
{
    public UiImage? imagesToChange;

    public override void ApplyChange()
    {
        if (imagesToChange is not { } image || image.Color.a == 0)
            return;
        switch (Settings.graphicOption)
        {
            case GraphicOption.ThreeD: image.Color = color_3d; break;
            case GraphicOption.TwoD: image.Color = color_2d; break;
            case GraphicOption.Invert: image.Color = ColorCalculator.GetInvertColor(color_2d); break;
        }
    }

    public override void OverrideColor(Color newColor)
    {
        if (imagesToChange is not null)
            imagesToChange.Color = newColor;
    }
}
