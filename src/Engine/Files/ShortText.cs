namespace Pellworth.Engine;

/// <summary>Outside text repeated in a message or a log line, cut so that a huge value cannot flood either.</summary>
public static class ShortText
{
    public static string Of(string text, int maxChars = 60) =>
        text.Length <= maxChars ? text : $"{text[..maxChars]}... ({text.Length} characters)";
}
