using System.Globalization;
using System.Text;
using Pellworth.Engine;

namespace Pellworth.Desktop.GamesService;

/// <summary>A display name as stored: plain text, control characters dropped, at most 32 characters, never split inside a letter.</summary>
internal static class PlayerName
{
    /// <summary>The stored form of <paramref name="name"/>; null when nothing printable is left.</summary>
    public static string? Clean(string? name)
    {
        if (name is null)
            return null;
        var text = new StringBuilder();
        var elements = StringInfo.GetTextElementEnumerator(name.Trim());
        while (elements.MoveNext())
        {
            var element = elements.GetTextElement();
            if (element.Any(char.IsControl))
                continue;
            if (text.Length + element.Length > GamesServiceUser.MaxNameLength)
                break;
            text.Append(element);
        }
        var cleaned = text.ToString().Trim();
        return cleaned.Length == 0 ? null : cleaned;
    }
}
