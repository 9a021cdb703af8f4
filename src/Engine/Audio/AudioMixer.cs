namespace Pellworth.Engine;

/// <summary>
/// The one mixer: every enabled <see cref="AudioSource"/> into 48 kHz float stereo.
/// The tick thread owns the players: at the end of each tick it advances their play positions by DeltaTime × pitch,
/// ends non-looping ones, and publishes their parameters under a short lock. <see cref="Render"/> (the device thread,
/// or a test) copies the latest parameters under that lock and mixes with cursors of its own, without allocating.
/// Ends are decided on the tick clock only, so game code sees them at the same tick with or without a device.
/// </summary>
public sealed class AudioMixer : ITickSystem
{
    public const int OutputRate = 48000;

    private readonly object gate = new();
    private readonly List<AudioSource?> slots = new();
    private readonly Stack<int> freeSlots = new();
    private readonly List<AudioSource> ended = new();
    private int lastGeneration;

    // Tick side, guarded by gate.
    private VoiceParameters[] published = new VoiceParameters[16];
    private VoiceParameters[]? grownMixing;
    private VoiceCursor[]? grownCursors;
    private int publishedCount;

    // Render side only.
    private VoiceParameters[] mixing = new VoiceParameters[16];
    private VoiceCursor[] cursors = new VoiceCursor[16];

    /// <summary>Players registered now (enabled on active objects).</summary>
    public int PlayerCount => slots.Count - freeSlots.Count;

    /// <summary>Advances every playing player by the tick's DeltaTime × pitch and publishes them to the mixing thread.</summary>
    public void Step(EngineTime time)
    {
        foreach (var player in slots)
        {
            if (player is not null && player.Advance(time.DeltaTime))
                ended.Add(player);
        }
        Publish();
        try
        {
            foreach (var player in ended)
                player.RaiseEnded();
        }
        finally
        {
            ended.Clear();
        }
    }

    /// <summary>
    /// Fills <paramref name="output"/> (interleaved left, right at <see cref="OutputRate"/>) with what is heard next.
    /// Safe on a thread of its own; one thread renders at a time.
    /// </summary>
    public void Render(Span<float> output)
    {
        int count;
        lock (gate)
        {
            if (grownCursors is not null)
            {
                cursors.CopyTo(grownCursors, 0);
                cursors = grownCursors;
                mixing = grownMixing!;
                grownCursors = null;
                grownMixing = null;
            }
            count = publishedCount;
            Array.Copy(published, mixing, count);
        }

        output.Clear();
        for (var i = 0; i < count; i++)
        {
            ref var cursor = ref cursors[i];
            ref readonly var voice = ref mixing[i];
            if (cursor.Generation != voice.Generation)
            {
                cursor.Generation = voice.Generation;
                cursor.Frame = voice.StartFrame;
                cursor.Finished = false;
            }
            if (voice.Playing && voice.Clip is not null && !cursor.Finished)
                VoiceRenderer.Add(voice, ref cursor, output, OutputRate);
        }
        foreach (ref var sample in output)
            sample = Math.Clamp(sample, -1f, 1f);
    }

    internal int Register(AudioSource player)
    {
        if (freeSlots.TryPop(out var slot))
        {
            slots[slot] = player;
            return slot;
        }
        slots.Add(player);
        return slots.Count - 1;
    }

    /// <summary>Silent from the next render on, even when destroyed after this tick's publication.</summary>
    internal void Unregister(int slot)
    {
        slots[slot] = null;
        freeSlots.Push(slot);
        lock (gate)
        {
            if (slot < publishedCount)
                published[slot] = default;
        }
    }

    /// <summary>A generation no player has had: the renderer resyncs its cursor when it sees one.</summary>
    internal int NextGeneration() => ++lastGeneration;

    private void Publish()
    {
        lock (gate)
        {
            if (slots.Count > published.Length)
                Grow();
            for (var i = 0; i < slots.Count; i++)
                published[i] = slots[i]?.Snapshot() ?? default;
            publishedCount = slots.Count;
        }
    }

    // Called under gate: the renderer picks the larger arrays up at its next copy.
    private void Grow()
    {
        var capacity = Math.Max(slots.Count, published.Length * 2);
        Array.Resize(ref published, capacity);
        grownMixing = new VoiceParameters[capacity];
        grownCursors = new VoiceCursor[capacity];
    }
}
