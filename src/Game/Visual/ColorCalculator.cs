using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Visual;

/// <summary>
/// The menus' colour rules for the current visual mode and a selection state; pure functions of their arguments and
/// Settings. The selected entry is the most visible thing on the screen: its ground is inverted (white, black in the
/// inverted look, opaque) under a label in the menus' ground colour, with the highlight red as an accent frame inside
/// it; the frames of the other entries are a grey that stands well clear of the ground but below the selection.
/// </summary>
public static class ColorCalculator
{
    /// <summary>The inverse (1 − each of red, green, blue; alpha kept), except the highlight red, which is the same in every mode.</summary>
    public static Color GetInvertColor(Color colorToInvert) =>
        AreEqual(colorToInvert, Settings.selectedFrameColor)
            ? colorToInvert
            : new Color(1 - colorToInvert.r, 1 - colorToInvert.g, 1 - colorToInvert.b, colorToInvert.a);

    public static Color GetFrameColor(bool isSelected) =>
        InMode(isSelected ? Settings.selectedFrameColor : Settings.defaultFrameColor);

    /// <summary>White on the ground, black on the selected entry's inverted ground (inverted in the inverted look).</summary>
    public static Color GetTextColor(bool isSelected) => InMode(isSelected ? Color.Black : Color.White);

    /// <summary>Clear, or the selected entry's inverted ground: opaque white (black in the inverted look).</summary>
    public static Color GetButtonBackgroundColor(bool isSelected)
    {
        if (!isSelected)
            return InMode(Settings.defaultButtonBackgroundColor);
        return InMode(Settings.graphicOption == GraphicOption.ThreeD
            ? Settings.selectedButtonBackgroundColor
            : Settings.selectedButtonBackgroundColor2D);
    }

    public static Color GetSettingsIconColor(bool isSelected, bool isActive) => isActive ? GetFrameColor(isSelected) : Color.Clear;

    /// <summary>Equal when the squared differences of the four components sum below 1e-10.</summary>
    public static bool AreEqual(Color a, Color b)
    {
        float dr = a.r - b.r, dg = a.g - b.g, db = a.b - b.b, da = a.a - b.a;
        return dr * dr + dg * dg + db * db + da * da < 1e-10f;
    }

    private static Color InMode(Color color) => Settings.graphicOption == GraphicOption.Invert ? GetInvertColor(color) : color;
}
