using Pellworth.Engine;

namespace Pellworth.Game.Audio;

/// <summary>
/// A voice-line set: interchangeable versions of one line, one drawn at random so repeats sound different.
/// A set without the version asked for logs it and gives a version with nothing to say.
/// </summary>
public sealed class RandomDialogue : Behaviour
{
    public List<Dialogue> dialogues = new();

    /// <summary>Drawn uniformly from every version.</summary>
    public Dialogue GetDialogue() => GetRandomDialogue(dialogues.Count);

    public Dialogue GetDialogue(int index)
    {
        if (index >= 0 && index < dialogues.Count)
            return dialogues[index].Current();
        Log.Warn($"Voice-line set '{SceneObject.Name}' has no version {index} ({dialogues.Count} versions); nothing is said.");
        return Silent();
    }

    /// <summary>Drawn uniformly from the first <paramref name="index"/> versions.</summary>
    public Dialogue GetRandomDialogue(int index)
    {
        if (dialogues.Count == 0)
        {
            Log.Warn($"Voice-line set '{SceneObject.Name}' is empty; nothing is said.");
            return Silent();
        }
        return dialogues[Random.Shared.Next(Math.Min(index, dialogues.Count))].Current();
    }

    private static Dialogue Silent() => new(new List<string>(), new List<AudioClip?>());
}
