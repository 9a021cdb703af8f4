namespace Pellworth.Game.Audio;

/// <summary>
/// The last <see cref="Capacity"/> messages the game said, oldest first, for the repeat key and "What was said".
/// A message enters when it starts and grows while it is said. Tick thread only.
/// </summary>
public static class SpeechHistory
{
    public const int Capacity = 50;

    private static readonly LinkedList<SpokenMessage> messages = new();

    public static IReadOnlyCollection<SpokenMessage> Messages => messages;

    /// <summary>The latest message; null when nothing has been said.</summary>
    public static SpokenMessage? Last => messages.Last?.Value;

    public static void Add(SpokenMessage message)
    {
        messages.AddLast(message);
        if (messages.Count > Capacity)
            messages.RemoveFirst();
    }

    public static void Clear() => messages.Clear();
}
