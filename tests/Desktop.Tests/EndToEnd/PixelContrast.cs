namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>WCAG's contrast of screenshot pixels, and the contrast of letters read at their cores.</summary>
internal static class PixelContrast
{
    /// <summary>WCAG's enhanced contrast for text (1.4.6, level AAA), for players with vision of about 20/80.</summary>
    public const double Legible = 7;

    /// <summary>WCAG's contrast ratio of two sRGB colours: (lighter + 0.05) / (darker + 0.05), from 1 to 21.</summary>
    public static double Contrast((byte R, byte G, byte B) a, (byte R, byte G, byte B) b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>
    /// Letters are drawn smoothed, their edges blending into their ground, so their contrast is read at their cores:
    /// the tenth of the letter pixels (those at 1.5:1 or more against the ground) that stand farthest from it. Null
    /// where nothing stands out of the ground.
    /// </summary>
    public static double? Cores(IReadOnlyList<(byte R, byte G, byte B)> pixels, (byte R, byte G, byte B) ground)
    {
        var letters = pixels.Select(c => Contrast(c, ground)).Where(c => c >= 1.5).OrderByDescending(c => c).ToList();
        return letters.Count == 0 ? null : letters[letters.Count / 10];
    }

    public static (byte R, byte G, byte B) Commonest(IEnumerable<(byte R, byte G, byte B)> pixels) =>
        pixels.GroupBy(c => c).MaxBy(g => g.Count())!.Key;

    private static double Luminance((byte R, byte G, byte B) c) =>
        0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(byte level)
    {
        var v = level / 255.0;
        return v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
    }
}
