using Pellworth.Engine;

namespace Pellworth.Game.Audio;

/// <summary>
/// One version of a line: its texts (what is shown) and one clip per text (what is heard). A version whose lines name
/// keys (<see cref="KeyedLine"/>) is brought up to the player's keys by <see cref="Current"/>, which every reader goes through.
/// </summary>
public sealed class Dialogue
{
    public List<string> text;
    public List<AudioClip?> audioClip;

    // Authoring only: where the recordings of this version came from.
    public string fileName = "";
    public string folderName = "";
    public List<string> audioFilePath = new();

    private readonly List<string>? authored;
    private readonly VoiceLineService? lines;
    private string? saidFor;

    public Dialogue(List<string> text, List<AudioClip?> audioClip)
    {
        this.text = text;
        this.audioClip = audioClip;
    }

    private Dialogue(List<string> authored, VoiceLineService? lines) : this([], [])
    {
        this.authored = authored;
        this.lines = lines;
        Current();
    }

    /// <summary>A version some of whose lines name keys; its lines' pieces and key names must be rendered already.</summary>
    public static Dialogue Keyed(List<string> authored, VoiceLineService? lines) => new(authored, lines);

    /// <summary>This version, its texts and clips naming the keys the player has now.</summary>
    public Dialogue Current()
    {
        if (authored is null)
            return this;
        var said = authored.Select(KeyedLine.Text).ToList();
        // A change of voice or rate makes the pieces anew too, as it does every other line.
        var piece = authored.SelectMany(l => KeyedLine.NamesAKey(l) ? KeyedLine.Pieces(l) : [l]).FirstOrDefault();
        var now = string.Join("\n", said) + (piece is not null && lines?.Get(piece) is { } line ? $"\n{line.VoiceId} {line.WordsPerMinute}" : "");
        if (now == saidFor)
            return this;
        var clips = authored.Select(l => lines is null ? null : KeyedLine.NamesAKey(l) ? KeyedLine.Clip(l, lines) : lines.Get(l).Clip).ToList();
        // While a piece is still being rendered the line keeps the clip it had, and is made again at the next reading.
        var ready = lines is null || clips.All(c => c is not null);
        if (ready || audioClip.Count != clips.Count)
        {
            text = said;
            audioClip = clips;
        }
        saidFor = ready ? now : null;
        return this;
    }
}
