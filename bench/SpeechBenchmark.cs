/*
 * Measures how fast espeak-ng renders speech one sentence at a time, since each render is waited
 * for before the next begins. Run renders the sentences once untimed, then repeats whole passes
 * for about three seconds and divides the audio produced by the time taken. When BenchEspeak gives
 * no synthesizer, it returns without a figure.
 */
using System.Diagnostics;
using Pellworth.Desktop.Speech;
using Pellworth.Engine;

namespace Pellworth.Bench;

/// <summary>espeak-ng on its speech thread: seconds of speech rendered per second of synthesis; the target is 200.</summary>
public sealed class SpeechBenchmark : IBenchmark
{
    private static readonly string[] Sentences =
    [
        "The bowler runs in from the left.",
        "Four runs! You need twenty three more from eleven balls.",
        "The ball hits the wicket. You are out, and the next batter walks in.",
        "Page 2 of 3.",
        "Welcome to the international stadium. Hold a finger on the screen when you are ready.",
        "Career mode. Lead your side through the school, domestic and international levels.",
    ];

    public string Name => "speech";

    public void Run()
    {
        if (BenchEspeak.TryStart(Name) is not { } espeak)
            return;
        var voice = espeak.Voices.First(v => v.Speaks("en"));
        // This untimed pass keeps first-use costs, such as JIT compilation, out of the
        // measurement.
        foreach (var sentence in Sentences)
            espeak.RenderAsync(sentence, voice, SpeechRate.Default).GetAwaiter().GetResult();

        var audioSeconds = 0.0;
        var renders = 0;
        var sw = Stopwatch.StartNew();
        while (sw.Elapsed.TotalSeconds < 3)
        {
            // Time is checked only between passes, so the last one may end after 3 s; its audio
            // and its time both count.
            foreach (var sentence in Sentences)
                audioSeconds += espeak.RenderAsync(sentence, voice, SpeechRate.Default).GetAwaiter().GetResult().Length;
            renders += Sentences.Length;
        }
        sw.Stop();
        // For example, 600 s of audio in 3 s gives 200x.
        var speed = audioSeconds / sw.Elapsed.TotalSeconds;
        Console.WriteLine(
            $"{Name}: {speed:N0}x real time (target 200x); {renders} sentences, {audioSeconds:N1} s of speech in {sw.Elapsed.TotalSeconds:0.00} s, " +
            $"{1000 * sw.Elapsed.TotalSeconds / renders:0.00} ms per sentence");
    }
}
