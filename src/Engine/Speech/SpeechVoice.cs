namespace Pellworth.Engine;

/// <summary>A voice of a synthesiser: its identifier for the synthesiser and for cache keys, a name, and the cultures it speaks.</summary>
public sealed class SpeechVoice(string id, string name, IReadOnlyList<string> cultures)
{
    public string Id { get; } = id;
    public string Name { get; } = name;

    /// <summary>Culture codes such as "en" or "en-gb", in the synthesiser's order of preference.</summary>
    public IReadOnlyList<string> Cultures { get; } = cultures;

    public bool Speaks(string culture) =>
        Cultures.Any(c => string.Equals(Normalise(c), Normalise(culture), StringComparison.OrdinalIgnoreCase));

    public override string ToString() => $"{Name} ({Id})";

    private static string Normalise(string culture) => culture.Trim().Replace('_', '-');
}
