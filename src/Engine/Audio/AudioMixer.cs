namespace Pellworth.Engine;

/// <summary>
/// The one mixer: every enabled <see cref="AudioSource"/> into 48 kHz float stereo.
/// The tick thread owns the players: at the end of each tick it advances their play positions by DeltaTime × pitch,
/// ends non-looping ones, and queues, under a short lock, the parameters of every player that changed, stamped with
/// the tick's clock time. <see cref="Render(Span{float}, double)"/> (the device thread) applies each change at the
/// device frame heard at that time plus <see cref="OutputLatency"/>, not at the start of its buffer, so a sound
/// started, stopped, paused, resumed or changed in any tick of a device period is heard so from its own sample.
/// Gains ramp over <see cref="GainRampSeconds"/>: a stopped or paused sound fades out from its sample (a
/// <see cref="VoiceTail"/>), a resumed one fades in; a sound that starts from its beginning begins at its own gain.
/// Ends are decided on the tick clock only, so game code sees them at the same tick with or without a device.
/// </summary>
public sealed class AudioMixer : ITickSystem
{
    public const int OutputRate = 48000;

    /// <summary>
    /// Seconds from a tick to the device frame its changes are heard at, on top of the device's own buffer: one
    /// 10 ms period, up to one more for a device period that is not ours, and 5 ms for scheduling.
    /// </summary>
    public const double OutputLatency = 0.025;

    /// <summary>A change of volume or pan, a stop, pause or resume is spread over this many seconds (2 ms) so that it does not click.</summary>
    public const double GainRampSeconds = 0.002;

    private const int GainRampFrames = (int)(GainRampSeconds * OutputRate);

    // Changes waiting to be mixed; when nothing mixes (headless, no device) the oldest are dropped.
    private const int QueueCapacity = 16384;

    // Changes applied per render at most; any further ones follow in the next render.
    private const int DueCapacity = 1024;

    private readonly EngineTime time;
    private readonly object gate = new();
    private readonly List<AudioSource?> slots = new();
    private readonly Stack<int> freeSlots = new();
    private readonly List<AudioSource> ended = new();
    private int lastGeneration;
    private bool publishedOneEar;

    // Tick side: the parameters last queued for each slot, and the player and its change count they came from.
    private VoiceParameters[] published = new VoiceParameters[16];
    private AudioSource?[] publishedBy = new AudioSource?[16];
    private int[] publishedChanges = new int[16];

    // Shared, guarded by gate.
    private readonly VoiceChange[] queue = new VoiceChange[QueueCapacity];
    private int queueStart;
    private int queueCount;
    private VoiceParameters[]? grownMixing;
    private VoiceCursor[]? grownCursors;
    private VoiceTail[]? grownTails;

    // Render side only.
    private readonly OutputTimeline timeline = new(OutputRate);
    private readonly VoiceChange[] due = new VoiceChange[DueCapacity];
    private readonly int[] dueOffsets = new int[DueCapacity];
    private VoiceParameters[] mixing = new VoiceParameters[16];
    private VoiceCursor[] cursors = new VoiceCursor[16];
    private VoiceTail[] tails = new VoiceTail[16];
    private int mixingCount;
    private long renderedFrames;
    private bool deviceTimed;
    private bool foldOutput;

    internal AudioMixer(EngineTime time) => this.time = time;

    /// <summary>
    /// Seconds from a tick to the moment its changes reach the device: <see cref="OutputLatency"/> once a device asks
    /// for frames with its time, 0 while everything queued is mixed at once (headless).
    /// </summary>
    public double Latency => Volatile.Read(ref deviceTimed) ? OutputLatency : 0;

    /// <summary>
    /// One ear: both ears hear the same mix. A mono clip plays at both ears at the gain its nearer ear has in stereo,
    /// so a ball keeps its level over everything centred; a stereo clip is folded to the mean of its channels.
    /// Set on the tick thread; heard from the next tick's changes on.
    /// </summary>
    public bool OneEar { get; set; }

    /// <summary>Players registered now (enabled on active objects).</summary>
    public int PlayerCount => slots.Count - freeSlots.Count;

    /// <summary>Advances every playing player by the tick's DeltaTime × pitch and queues their changes for mixing.</summary>
    public void Step(EngineTime time)
    {
        for (var i = 0; i < slots.Count; i++)
        {
            var player = slots[i];
            if (player is not null && player.Advance(time.DeltaTime))
                ended.Add(player);
        }
        Publish(time.RealTime);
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
    /// Fills <paramref name="output"/> (interleaved left, right at <see cref="OutputRate"/>) with what is heard next,
    /// every change queued so far taking effect at its first frame: tests, and hosts without a device clock.
    /// </summary>
    public void Render(Span<float> output) => Mix(output, null);

    /// <summary>
    /// Fills <paramref name="output"/> as the device asks for it at clock time <paramref name="requestTime"/> (the
    /// tick clock's seconds): each change lands at the frame heard at its tick's time plus <see cref="OutputLatency"/>.
    /// Safe on a thread of its own; one thread renders at a time.
    /// </summary>
    public void Render(Span<float> output, double requestTime) => Mix(output, requestTime);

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

    /// <summary>Silent from this tick's time on, even when destroyed after this tick's publication.</summary>
    internal void Unregister(int slot)
    {
        slots[slot] = null;
        freeSlots.Push(slot);
        if (slot < publishedBy.Length)
            publishedBy[slot] = null;
        lock (gate)
        {
            if (slot >= published.Length)
                return;
            published[slot] = default;
            Enqueue(slot, time.RealTime, default);
        }
    }

    /// <summary>A generation no player has had: the renderer resyncs its cursor when it sees one.</summary>
    internal int NextGeneration() => ++lastGeneration;

    private void Publish(double now)
    {
        var remix = OneEar != publishedOneEar;
        if (!remix && slots.Count <= published.Length && NoneChanged())
            return;
        lock (gate)
        {
            publishedOneEar = OneEar;
            Volatile.Write(ref foldOutput, OneEar);
            if (slots.Count > published.Length)
                Grow();
            for (var i = 0; i < slots.Count; i++)
            {
                var player = slots[i];
                if (!remix && Unchanged(i, player))
                    continue;
                publishedBy[i] = player;
                publishedChanges[i] = player?.Changes ?? 0;
                var voice = player?.Snapshot(OneEar) ?? default;
                if (voice.SameAs(published[i]))
                    continue;
                published[i] = voice;
                Enqueue(i, now, voice);
            }
        }
    }

    // Tick side only, so it needs no lock: most ticks change no player.
    private bool NoneChanged()
    {
        for (var i = 0; i < slots.Count; i++)
        {
            if (!Unchanged(i, slots[i]))
                return false;
        }
        return true;
    }

    // An empty slot is left alone only once its silence is queued.
    private bool Unchanged(int slot, AudioSource? player) =>
        player is null
            ? publishedBy[slot] is null && published[slot].SameAs(default)
            : ReferenceEquals(publishedBy[slot], player) && publishedChanges[slot] == player.Changes;

    // Called under gate.
    private void Enqueue(int slot, double at, in VoiceParameters voice)
    {
        if (queueCount == QueueCapacity)
        {
            queueStart = (queueStart + 1) % QueueCapacity;
            queueCount--;
        }
        queue[(queueStart + queueCount) % QueueCapacity] = new VoiceChange { Slot = slot, Time = at, Voice = voice };
        queueCount++;
    }

    // Called under gate: the renderer picks the larger arrays up at its next render.
    private void Grow()
    {
        var capacity = Math.Max(slots.Count, published.Length * 2);
        Array.Resize(ref published, capacity);
        Array.Resize(ref publishedBy, capacity);
        Array.Resize(ref publishedChanges, capacity);
        grownMixing = new VoiceParameters[capacity];
        grownCursors = new VoiceCursor[capacity];
        grownTails = new VoiceTail[capacity];
    }

    private void Mix(Span<float> output, double? requestTime)
    {
        var frames = output.Length / 2;
        var dueCount = TakeDueChanges(frames, requestTime);
        output.Clear();
        var mixed = 0;
        for (var i = 0; i < dueCount; i++)
        {
            if (dueOffsets[i] > mixed)
            {
                MixVoices(output.Slice(2 * mixed, 2 * (dueOffsets[i] - mixed)));
                mixed = dueOffsets[i];
            }
            Apply(due[i]);
        }
        MixVoices(output[(2 * mixed)..]);
        if (Volatile.Read(ref foldOutput))
            Fold(output);
        foreach (ref var sample in output)
            sample = Math.Clamp(sample, -1f, 1f);
        renderedFrames += frames;
    }

    // The queued changes heard within the next frames, with their frame offsets; all of them without a device time.
    private int TakeDueChanges(int frames, double? requestTime)
    {
        var count = 0;
        lock (gate)
        {
            if (grownCursors is not null)
            {
                cursors.CopyTo(grownCursors, 0);
                mixing.CopyTo(grownMixing!, 0);
                tails.CopyTo(grownTails!, 0);
                cursors = grownCursors;
                mixing = grownMixing!;
                tails = grownTails!;
                grownCursors = null;
                grownMixing = null;
                grownTails = null;
            }
            if (requestTime is { } now)
            {
                timeline.Observe(now, renderedFrames);
                deviceTimed = true;
            }
            while (queueCount > 0 && count < DueCapacity)
            {
                ref readonly var change = ref queue[queueStart];
                var offset = 0L;
                if (requestTime is not null)
                {
                    offset = timeline.FrameAt(change.Time + OutputLatency) - renderedFrames;
                    if (offset >= frames)
                        break;
                }
                due[count] = change;
                dueOffsets[count] = (int)Math.Max(0, offset);
                count++;
                queueStart = (queueStart + 1) % QueueCapacity;
                queueCount--;
            }
        }
        return count;
    }

    // Left and right both become their mean: a mono clip, already equal at both ears, is left as it is.
    private static void Fold(Span<float> output)
    {
        for (var i = 0; i < output.Length; i += 2)
        {
            var mean = (output[i] + output[i + 1]) / 2;
            output[i] = mean;
            output[i + 1] = mean;
        }
    }

    private void Apply(in VoiceChange change)
    {
        ref var cursor = ref cursors[change.Slot];
        ref var voice = ref mixing[change.Slot];
        var wasHeard = IsHeard(voice, cursor);
        var moved = cursor.Generation != change.Voice.Generation;
        if (wasHeard && (moved || !change.Voice.Playing))
        {
            // Stopped, paused, moved or removed: what was heard fades out, and a paused cursor keeps its frame.
            tails[change.Slot].Cut(voice, cursor, GainRampFrames);
            wasHeard = false;
        }
        voice = change.Voice;
        mixingCount = Math.Max(mixingCount, change.Slot + 1);
        if (moved)
        {
            cursor.Generation = voice.Generation;
            cursor.Frame = voice.StartFrame;
            cursor.Finished = false;
        }
        if (!wasHeard)
            Enter(ref cursor, voice);
        // A ramp under way is aimed again from where it has got, so that it ends at the new gains without a step.
        else if (cursor.RampFrames > 0 || cursor.GainLeft != voice.GainLeft || cursor.GainRight != voice.GainRight)
            cursor.RampTo(voice.GainLeft, voice.GainRight, GainRampFrames);
    }

    // A sound from its beginning starts at its own gain, its first sample the one the tick placed; anywhere else in
    // the clip (a resume, a seek) it fades in.
    private static void Enter(ref VoiceCursor cursor, in VoiceParameters voice)
    {
        if (cursor.Frame == 0)
        {
            cursor.GainLeft = voice.GainLeft;
            cursor.GainRight = voice.GainRight;
            cursor.RampFrames = 0;
            return;
        }
        cursor.GainLeft = 0;
        cursor.GainRight = 0;
        cursor.RampTo(voice.GainLeft, voice.GainRight, GainRampFrames);
    }

    private static bool IsHeard(in VoiceParameters voice, in VoiceCursor cursor) =>
        voice.Playing && voice.Clip is not null && !cursor.Finished;

    private void MixVoices(Span<float> output)
    {
        if (output.IsEmpty)
            return;
        for (var i = 0; i < mixingCount; i++)
        {
            ref var cursor = ref cursors[i];
            ref readonly var voice = ref mixing[i];
            if (IsHeard(voice, cursor))
                VoiceRenderer.Add(voice, ref cursor, output, OutputRate);
            ref var tail = ref tails[i];
            if (tail.Sounding)
            {
                // Up to the ramp's last frame, whose gain is zero: then the tail is done.
                var frames = Math.Min(output.Length / 2, tail.Cursor.RampFrames);
                VoiceRenderer.Add(tail.Voice, ref tail.Cursor, output[..(2 * frames)], OutputRate);
            }
        }
    }
}
