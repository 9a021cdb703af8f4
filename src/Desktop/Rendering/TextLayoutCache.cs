using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Pellworth.Desktop.Rendering;

/// <summary>
/// Each text element's last layout (size, lines and their widths), worked out again only when its text, font size or
/// box changes: wrapping allocates strings, and a still menu must draw without allocating.
/// </summary>
internal sealed class TextLayoutCache
{
    private readonly ConditionalWeakTable<object, Entry> entries = new();

    public Entry For(object element, Font font, string text, float fontSize, float spacing, float width, float height)
    {
        var entry = entries.GetOrCreateValue(element);
        if (!ReferenceEquals(entry.Text, text) || entry.FontSize != fontSize || entry.Width != width || entry.Height != height)
        {
            var (size, lines) = TextLayout.Fit(font, text, fontSize, spacing, width, height);
            entry.Text = text;
            entry.FontSize = fontSize;
            entry.Width = width;
            entry.Height = height;
            entry.Size = size;
            entry.Lines = lines;
            entry.LineWidths = lines.Select(l => TextLayout.Measure(font, l, size, spacing).X).ToArray();
        }
        return entry;
    }

    internal sealed class Entry
    {
        public string? Text;
        public float FontSize;
        public float Width;
        public float Height;
        public float Size;
        public List<string> Lines = new();
        public float[] LineWidths = [];
    }
}
