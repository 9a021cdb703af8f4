using Pellworth.Engine;

namespace Pellworth.Game.Audio;

/// <summary>A voice-line set: interchangeable versions of one line, one drawn at random so repeats sound different.</summary>
public sealed class RandomDialogue : Behaviour
{
    public List<Dialogue> dialogues = new();

    /// <summary>Drawn uniformly from every version.</summary>
    public Dialogue GetDialogue() => dialogues[Random.Shared.Next(dialogues.Count)];

    public Dialogue GetDialogue(int index) => dialogues[index];

    /// <summary>Drawn uniformly from the first <paramref name="index"/> versions.</summary>
    public Dialogue GetRandomDialogue(int index) => dialogues[Random.Shared.Next(Math.Min(index, dialogues.Count))];
}
