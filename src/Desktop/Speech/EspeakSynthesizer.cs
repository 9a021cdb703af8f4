using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Pellworth.Engine;

namespace Pellworth.Desktop.Speech;

/// <summary>
/// libespeak-ng in process, synchronous output at 22050 Hz, 16-bit mono, converted to float clips.
/// The library keeps global state, so there is one instance per process and all its calls run on one speech thread.
/// </summary>
public sealed unsafe class EspeakSynthesizer : ISpeechSynthesizer
{
    private static readonly object Gate = new();
    private static EspeakSynthesizer? started;

    // Filled by the library's callback during espeak_Synth, on the speech thread only.
    private static short[] samples = new short[22050 * 8];
    private static int sampleCount;

    // Never disposed: the library's state is global and started once, so its thread lasts as long as the process.
    private readonly SpeechThread thread;
    private readonly Dictionary<string, string> namesById;
    private string? currentVoiceId;

    private EspeakSynthesizer(SpeechThread thread, int sampleRate, IReadOnlyList<SpeechVoice> voices, Dictionary<string, string> namesById)
    {
        this.thread = thread;
        SampleRate = sampleRate;
        Voices = voices;
        this.namesById = namesById;
    }

    public int SampleRate { get; }
    public IReadOnlyList<SpeechVoice> Voices { get; }

    /// <summary>Starts the library on its speech thread, once per process.</summary>
    /// <exception cref="DllNotFoundException">libespeak-ng is not installed.</exception>
    /// <exception cref="InvalidOperationException">The library could not start (no voice data).</exception>
    public static EspeakSynthesizer Start()
    {
        lock (Gate)
        {
            if (started is not null)
                return started;
            var thread = new SpeechThread();
            try
            {
                started = thread.Run(() => Initialise(thread)).GetAwaiter().GetResult();
            }
            catch
            {
                // The library did not start: its thread has nothing more to run.
                thread.Dispose();
                throw;
            }
            return started;
        }
    }

    public Task<AudioClip> RenderAsync(string text, SpeechVoice voice, int wordsPerMinute) =>
        thread.Run(() => Render(text, voice, SpeechRate.Clamp(wordsPerMinute)));

    private static EspeakSynthesizer Initialise(SpeechThread thread)
    {
        var sampleRate = EspeakNative.Initialize(EspeakNative.AudioOutputSynchronous, 200, null, EspeakNative.InitializeDontExit);
        if (sampleRate <= 0)
            throw new InvalidOperationException($"espeak_Initialize failed ({sampleRate}).");
        EspeakNative.SetSynthCallback(&OnSamples);

        var voices = new List<(SpeechVoice Voice, int Priority)>();
        var names = new Dictionary<string, string>();
        for (var list = EspeakNative.ListVoices(null); list is not null && *list is not null; list++)
        {
            var v = *list;
            var id = Marshal.PtrToStringUTF8((nint)v->identifier) ?? "";
            var name = Marshal.PtrToStringUTF8((nint)v->name) ?? id;
            if (id.Length == 0 || names.ContainsKey(id))
                continue;
            names[id] = name;
            var priority = v->languages is null ? int.MaxValue : v->languages[0];
            voices.Add((new SpeechVoice(id, name, ReadLanguages(v->languages)), priority));
        }
        if (voices.Count == 0)
            throw new InvalidOperationException("espeak-ng lists no voices.");
        // The main voice of each language (priority 2, such as English (Great Britain)) before its regional ones;
        // the order is otherwise the library's, so the first voice for a culture is its main one.
        var ordered = voices.OrderBy(v => v.Priority).Select(v => v.Voice).ToList();
        return new EspeakSynthesizer(thread, sampleRate, ordered, names);
    }

    /// <summary>Pairs of a priority byte and a zero-ended text, until a zero priority.</summary>
    private static List<string> ReadLanguages(byte* languages)
    {
        var result = new List<string>();
        if (languages is null)
            return result;
        for (var p = languages; *p != 0;)
        {
            var language = Marshal.PtrToStringUTF8((nint)(p + 1)) ?? "";
            result.Add(language);
            p += 2 + Encoding.UTF8.GetByteCount(language);
        }
        return result;
    }

    private AudioClip Render(string text, SpeechVoice voice, int wordsPerMinute)
    {
        if (voice.Id != currentVoiceId)
        {
            var name = namesById.GetValueOrDefault(voice.Id, voice.Id);
            fixed (byte* n = NulTerminated(name))
                Check(EspeakNative.SetVoiceByName(n), $"espeak_SetVoiceByName({name})");
            currentVoiceId = voice.Id;
        }
        Check(EspeakNative.SetParameter(EspeakNative.ParameterRate, wordsPerMinute, 0), "espeak_SetParameter(rate)");

        sampleCount = 0;
        var utf8 = NulTerminated(text);
        fixed (byte* t = utf8)
        {
            Check(EspeakNative.Synth(t, (nuint)utf8.Length, 0, EspeakNative.PositionCharacter, 0, EspeakNative.CharsUtf8, null, null),
                "espeak_Synth");
        }

        // Kept as espeak-ng renders it, 16-bit: half the memory of floats.
        return new AudioClip(text, samples[..sampleCount], SampleRate, 1);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnSamples(short* wav, int count, void* events)
    {
        if (wav is null || count <= 0)
            return 0;
        if (sampleCount + count > samples.Length)
            Array.Resize(ref samples, Math.Max(samples.Length * 2, sampleCount + count));
        new ReadOnlySpan<short>(wav, count).CopyTo(samples.AsSpan(sampleCount));
        sampleCount += count;
        return 0;
    }

    private static byte[] NulTerminated(string text)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        return bytes;
    }

    private static void Check(int status, string call)
    {
        if (status != EspeakNative.Ok)
            throw new InvalidOperationException($"{call} failed ({status}).");
    }
}
