using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Visual;

/// <summary>Colour rules shared by the looks.</summary>
public static class ColorCalculator
{
    /// <summary>The inverted colour, alpha kept; the highlight red stays the same in every look.</summary>
    public static Color GetInvertColor(Color colorToInvert) =>
        AreEqual(colorToInvert, Settings.selectedFrameColor)
            ? colorToInvert
            : new Color(1 - colorToInvert.r, 1 - colorToInvert.g, 1 - colorToInvert.b, colorToInvert.a);

    public static bool AreEqual(Color a, Color b)
    {
        float dr = a.r - b.r, dg = a.g - b.g, db = a.b - b.b, da = a.a - b.a;
        return dr * dr + dg * dg + db * db + da * da < 1e-10f;
    }
}
