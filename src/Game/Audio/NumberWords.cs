using Pellworth.Engine;

namespace Pellworth.Game.Audio;

/// <summary>
/// The clips of the number reader's words. They always play as clips, also when the screen reader speaks every other
/// line: a number is many short words, and as clips they follow each other without a gap.
/// </summary>
public static class NumberWords
{
    private static readonly HashSet<AudioClip> words = new(ReferenceEqualityComparer.Instance);

    public static void Add(IEnumerable<AudioClip?> clips)
    {
        foreach (var clip in clips)
        {
            if (clip is not null)
                words.Add(clip);
        }
    }

    public static bool Contains(AudioClip clip) => words.Contains(clip);
}
