using Pellworth.Engine;

namespace Pellworth.Game.Audio;

/// <summary>
/// One message the game said: the spoken items of one batch of a queue, from its first spoken item to its end, and
/// the words they say. Kept so it can be said again and read in the history.
/// </summary>
public sealed class SpokenMessage
{
    private readonly List<AudioQueueItem> items = new();
    private string text = "";

    // A note written after a whole sentence ends the line: what is said next starts a new one.
    private bool noteAfterSentence;

    /// <summary>The queue that said it; a repeat is said there again while it lives.</summary>
    public AudioManager? Source { get; init; }

    /// <summary>What the menus said as they were moved through; R says it again, the history does not keep it.</summary>
    public bool MenuMove { get; init; }

    /// <summary>The words so far, joined as they are heard.</summary>
    public string Text => text;

    /// <summary>The words of the sentence being said now: a caption line.</summary>
    public string CurrentLine { get; private set; } = "";

    /// <summary>The clips, texts and gaps, in order, to say the message again.</summary>
    public IReadOnlyList<AudioQueueItem> Items => items;

    public void AddGap(AudioQueueItem gap) => items.Add(gap);

    /// <summary>A caption note joins the words as written, with its own spaces, and the line it belongs to.</summary>
    public void AddNote(AudioQueueItem item, string note)
    {
        items.Add(item);
        noteAfterSentence |= CurrentLine.Length > 0 && CurrentLine[^1] is '.' or '!' or '?';
        text = (text + note).Trim();
        CurrentLine = (CurrentLine + note).Trim();
    }

    public void AddSpoken(AudioQueueItem item, string words)
    {
        items.Add(item);
        var newSentence = CurrentLine.Length == 0 || CurrentLine[^1] is '.' or '!' or '?' || noteAfterSentence || Unpunctuated(CurrentLine, words);
        noteAfterSentence = false;
        text = Joined(text, words);
        CurrentLine = newSentence ? words.Trim() : Joined(CurrentLine, words);
    }

    /// <summary>
    /// Authored fragments carry their own spaces ("You have ", "twelve", " runs."): a space goes in only where neither
    /// side has one, and a full stop where a line without one meets a new sentence ("Main menu", "Up and Down ...").
    /// </summary>
    private static string Joined(string before, string words)
    {
        if (before.Length == 0)
            return words.Trim();
        var gap = Unpunctuated(before, words) ? ". "
            : char.IsWhiteSpace(before[^1]) || words.Length == 0 || char.IsWhiteSpace(words[0]) || char.IsPunctuation(words[0]) ? ""
            : " ";
        return (before + gap + words).TrimEnd();
    }

    private static bool Unpunctuated(string before, string words) =>
        before.Length > 0 && char.IsLetterOrDigit(before[^1]) && words.Length > 0 && char.IsUpper(words[0]);
}
