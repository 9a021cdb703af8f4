using Pellworth.Engine;

namespace Pellworth.Engine.Tests.Speech;

/// <summary>Renders each text as a tone of <see cref="ClipLength"/> seconds, and counts what it renders.</summary>
public sealed class FakeSynthesizer : ISpeechSynthesizer
{
    private readonly List<TaskCompletionSource<AudioClip>> held = new();
    private int renders;

    public IReadOnlyList<SpeechVoice> Voices { get; init; } = [new SpeechVoice("fake-en", "Fake", ["en"])];
    public double ClipLength { get; init; } = 0.5;

    /// <summary>Renders wait until <see cref="Release"/>.</summary>
    public bool Hold { get; set; }

    /// <summary>Renders on a pool thread, as a real synthesiser renders on its own; otherwise done at once.</summary>
    public bool OnPoolThread { get; set; } = true;

    public bool Fail { get; set; }
    public int Renders => renders;

    public Task<AudioClip> RenderAsync(string text, SpeechVoice voice, int wordsPerMinute)
    {
        Interlocked.Increment(ref renders);
        if (Fail)
            return Task.FromException<AudioClip>(new InvalidOperationException("synthesiser broke"));
        var clip = Tone(text, ClipLength);
        if (!Hold)
            return OnPoolThread ? Task.Run(() => clip) : Task.FromResult(clip);
        var pending = new TaskCompletionSource<AudioClip>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (held)
            held.Add(pending);
        return pending.Task.ContinueWith(_ => clip, TaskScheduler.Default);
    }

    public void Release()
    {
        lock (held)
        {
            foreach (var pending in held)
                pending.SetResult(null!);
            held.Clear();
        }
    }

    /// <summary>Samples on the 16-bit grid, so a clip read back from a cache file is equal to the one written.</summary>
    public static AudioClip Tone(string text, double seconds)
    {
        const int rate = 8000;
        var samples = new float[(int)(seconds * rate)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = MathF.Round(0.5f * MathF.Sin(i * 0.1f + text.Length) * 32768f) / 32768f;
        return new AudioClip(text, samples, rate, 1);
    }
}
