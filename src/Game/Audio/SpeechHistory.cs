using Pellworth.Game.Core;

namespace Pellworth.Game.Audio;

/// <summary>
/// The last <see cref="Capacity"/> messages the game said, oldest first, for "What was said", and the latest one for the
/// repeat key. A message enters when it starts and grows while it is said; what the menus say as they are moved
/// through is only repeated, not kept. Tick thread only.
/// </summary>
public static class SpeechHistory
{
    public const int Capacity = 50;

    private static readonly LinkedList<SpokenMessage> messages = new();

    /// <summary>True while the history itself is being read: what is said then is not kept, so reading leaves it as it was.</summary>
    private static Func<bool> beingRead = () => false;

    public static IReadOnlyCollection<SpokenMessage> Messages => messages;

    /// <summary>The message R says again: the latest one said, kept or not; null when nothing has been said.</summary>
    public static SpokenMessage? Last { get; private set; }

    /// <summary>Whoever shows the history tells it, through <paramref name="isBeingRead"/>, when it is being read.</summary>
    public static void ReadBy(Func<bool> isBeingRead) => beingRead = isBeingRead;

    public static void Add(SpokenMessage message)
    {
        Last = message;
        if (beingRead() || message.MenuMove)
            return;
        messages.AddLast(message);
        if (messages.Count > Capacity)
            messages.RemoveFirst();
    }

    static SpeechHistory() => RunState.Track(Clear);

    public static void Clear()
    {
        messages.Clear();
        Last = null;
    }
}
