namespace Pellworth.Game.Content.Voice;

/// <summary>One voice-line set: interchangeable variants, each an ordered list of lines, one clip per line.</summary>
public sealed record VoiceLineSet(string Name, IReadOnlyList<IReadOnlyList<string>> Variants)
{
    public IReadOnlyList<string> Variant(int index) => Variants[index];
}
