using System.Text.RegularExpressions;
using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Audio;

/// <summary>
/// A voice line that names a key: the authored text carries the action in braces ("Press {Help} for the controls."),
/// and the line is heard as its pieces' clips with the clip of the player's key name between them, spliced into one
/// clip, so a new key is heard at once without rendering the line again.
/// </summary>
public static partial class KeyedLine
{
    [GeneratedRegex(@"\{(\w+)\}")]
    private static partial Regex Token();

    public static bool NamesAKey(string line) => Token().IsMatch(line);

    /// <summary>The actions a line names, in order; a name that is no action is left out.</summary>
    public static IEnumerable<KeyAction> ActionsIn(string line) =>
        Token().Matches(line).Select(m => Enum.TryParse<KeyAction>(m.Groups[1].Value, out var a) ? (KeyAction?)a : null).OfType<KeyAction>();

    /// <summary>The line as said now: each token is the name of its action's keys.</summary>
    public static string Text(string line) => Token().Replace(line, m => Name(m.Groups[1].Value) ?? m.Value);

    /// <summary>The texts the line is rendered from: its pieces between the tokens, without the key names.</summary>
    public static IEnumerable<string> Pieces(string line) => Token().Split(line).Where((_, i) => i % 2 == 0).Where(p => p.Trim().Length > 0);

    /// <summary>What to render for <paramref name="texts"/>: each as it stands, or the pieces of one naming a key and every key name.</summary>
    public static IEnumerable<string> ToRender(IEnumerable<string> texts)
    {
        var all = texts.ToList();
        var keyed = all.Where(NamesAKey).ToList();
        return all.Except(keyed).Concat(keyed.SelectMany(Pieces)).Concat(keyed.Count > 0 ? KeyNamesToRender() : []);
    }

    private static IEnumerable<string> KeyNamesToRender() =>
        Enum.GetValues<Key>().Select(KeyNames.Of).Concat(KeyBindings.Defaults.Select(b => KeyNames.Of(b.Defaults))).Distinct();

    /// <summary>The line's clip now: its pieces and key names spliced; null while a piece has no clip.</summary>
    public static AudioClip? Clip(string line, VoiceLineService lines)
    {
        var parts = new List<AudioClip>();
        var at = 0;
        foreach (System.Text.RegularExpressions.Match token in Token().Matches(line))
        {
            if (!Add(parts, line[at..token.Index], lines) || !Add(parts, Name(token.Groups[1].Value) ?? token.Value, lines))
                return null;
            at = token.Index + token.Length;
        }
        if (!Add(parts, line[at..], lines) || parts.Count == 0)
            return null;
        // Rendered lines are 16-bit, and so is their splice: floats would take twice the memory.
        var said = Text(line);
        return parts.TrueForAll(p => p.Pcm16 is not null)
            ? new AudioClip(said, parts.SelectMany(p => p.Pcm16!).ToArray(), parts[0].SampleRate, parts[0].Channels) { SpokenText = said }
            : new AudioClip(said, parts.SelectMany(p => p.Samples).ToArray(), parts[0].SampleRate, parts[0].Channels) { SpokenText = said };
    }

    private static bool Add(List<AudioClip> parts, string text, VoiceLineService lines)
    {
        if (text.Trim().Length == 0)
            return true;
        if (lines.Get(text).Clip is not { } clip)
            return false;
        parts.Add(clip);
        return true;
    }

    private static string? Name(string action) =>
        Enum.TryParse<KeyAction>(action, out var a) && Enum.IsDefined(a) ? KeyBindings.NameOf(a) : null;
}
