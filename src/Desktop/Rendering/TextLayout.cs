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

    public static Vector2 Measure(Font font, string text, float size, float spacing) =>
        Raylib.MeasureTextEx(font, text, size, spacing);
}
