namespace Pellworth.Game.Content.Voice;

/// <summary>The validated sets of one voice-line file, looked up by name.</summary>
public sealed class VoiceLineLibrary
{
    private readonly Dictionary<string, VoiceLineSet> sets;

    /// <param name="ordered">The sets in the order the file lists them; names are unique.</param>
    public VoiceLineLibrary(string fileName, IReadOnlyList<VoiceLineSet> ordered)
    {
        FileName = fileName;
        Sets = ordered;
        sets = ordered.ToDictionary(s => s.Name, StringComparer.Ordinal);
    }

    public string FileName { get; }

    public IReadOnlyList<VoiceLineSet> Sets { get; }

    public VoiceLineSet this[string name] =>
        sets.TryGetValue(name, out var set)
            ? set
            : throw new VoiceContentException(FileName, name, "the set is missing.");

    public bool Contains(string name) => sets.ContainsKey(name);
}
