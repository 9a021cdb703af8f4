/*
 * Wraps a dictionary of sets so that a failed lookup reports the file as well as the set's name.
 */
namespace Pellworth.Game.Content;

/// <summary>The validated sets of one voice-line file, looked up by name.</summary>
public sealed class VoiceLineLibrary
{
    private readonly IReadOnlyDictionary<string, VoiceLineSet> sets;

    public VoiceLineLibrary(string fileName, IReadOnlyDictionary<string, VoiceLineSet> sets)
    {
        FileName = fileName;
        // Not copied, so later changes to the caller's dictionary show here.
        this.sets = sets;
    }

    public string FileName { get; }

    public IEnumerable<VoiceLineSet> Sets => sets.Values;

    /// <summary>
    /// Throws on an unknown name; ask Contains first when a set is optional.
    /// </summary>
    public VoiceLineSet this[string name] =>
        sets.TryGetValue(name, out var set)
            ? set
            : throw new VoiceContentException(FileName, name, "the set is missing.");

    public bool Contains(string name) => sets.ContainsKey(name);
}
