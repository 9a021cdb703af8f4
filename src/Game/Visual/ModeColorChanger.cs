using System.Collections;
using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Visual;

/// <summary>
/// The rule of the picture and text changers: <see cref="ColorChanger.color_3d"/> in ThreeD,
/// <see cref="ColorChanger.color_2d"/> flat, the inverse of <see cref="ColorChanger.color_2d"/> in Invert (never of the
/// current colour, so showing it again never inverts it twice); Blind leaves the colour as it is.
/// </summary>
public abstract class ModeColorChanger : ColorChanger
{
    /// <summary>False while there is nothing to colour.</summary>
    protected abstract bool HasTarget { get; }

    protected abstract Color Current { get; set; }

    public override void ApplyChange()
    {
        if (!HasTarget)
            return;
        switch (Settings.graphicOption)
        {
            case GraphicOption.ThreeD:
                Current = color_3d;
                break;
            case GraphicOption.TwoD:
                Current = color_2d;
                break;
            case GraphicOption.Invert:
                Current = ColorCalculator.GetInvertColor(color_2d);
                break;
        }
    }

    public override void OverrideColor(Color newColor)
    {
        if (HasTarget)
            Current = newColor;
    }

    protected override IEnumerator StartChange() => HasTarget ? Fade(Current, c => Current = c) : base.StartChange();
}
