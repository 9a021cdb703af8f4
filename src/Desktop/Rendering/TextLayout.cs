using System.Numerics;
using Raylib_cs;

namespace Pellworth.Desktop.Rendering;

/// <summary>Breaks text into lines that fit a width, at spaces where it can.</summary>
internal static class TextLayout
{
    public static List<string> Wrap(Font font, string text, float size, float spacing, float width)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n').Select(p => p.TrimEnd('\r')))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && Measure(font, candidate, size, spacing).X > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                {
                    line = candidate;
                }
            }
            lines.Add(line);
        }
        return lines;
    }

    /// <summary>
    /// The text wrapped at <paramref name="size"/>, or at the largest smaller size whose lines all fit the box: a
    /// large text step must never cut letters off at the edges. Sizes fall by a tenth at a time, to 8 px at least.
    /// </summary>
    public static (float Size, List<string> Lines) Fit(Font font, string text, float size, float spacing, float width, float height)
    {
        while (true)
        {
            var lines = Wrap(font, text, size, spacing, width);
            var fits = lines.Count * size * 1.15f <= height && lines.All(l => Measure(font, l, size, spacing).X <= width);
            if (fits || size <= 8)
                return (size, lines);
            size = Math.Max(8, size * 0.9f);
        }
    }

    public static Vector2 Measure(Font font, string text, float size, float spacing) =>
        Raylib.MeasureTextEx(font, text, size, spacing);
}
