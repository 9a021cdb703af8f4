using Pellworth.Engine;

namespace Pellworth.Game.Tests.Looks;

/// <summary>WCAG 2 contrast: relative luminance of sRGB colours and the ratio (lighter + 0.05) / (darker + 0.05), 1 to 21.</summary>
internal static class Wcag
{
    /// <summary>Enhanced contrast for text (1.4.6, level AAA), for players with vision of about 20/80.</summary>
    public const double Text = 7;

    /// <summary>Contrast of shapes and the parts of controls (1.4.11).</summary>
    public const double Shape = 3;

    public static double Contrast(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary><paramref name="top"/> drawn over the opaque <paramref name="under"/>, blended by its alpha as the renderer blends.</summary>
    public static Color Over(Color top, Color under) => Color.Lerp(under, top with { a = 1 }, top.a);

    public static double Luminance(Color c) => 0.2126 * Linear(c.r) + 0.7152 * Linear(c.g) + 0.0722 * Linear(c.b);

    private static double Linear(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
}
