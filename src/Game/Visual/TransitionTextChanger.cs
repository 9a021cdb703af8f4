using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Visual;

/// <summary>The night line: its 3D or 2D colour, or the inverse of its current colour; the curtain look keeps it.</summary>
public sealed class TransitionTextChanger : TransitionColorChanger
{
    public UiText? textsToChange;

    public override void ApplyChange()
    {
        if (textsToChange is not { } text || text.Color.a == 0)
            return;
        switch (Settings.graphicOption)
        {
            case GraphicOption.ThreeD: text.Color = color_3d; break;
            case GraphicOption.TwoD: text.Color = color_2d; break;
            case GraphicOption.Invert: text.Color = ColorCalculator.GetInvertColor(text.Color); break;
        }
    }

    public override void OverrideColor(Color newColor)
    {
        if (textsToChange is not null)
            textsToChange.Color = newColor;
    }
}
