/*
 * Times how long the game's voice lines take to get ready, once from nothing and once from files
 * already on disk. Run loads the cricket library and passes it to Warm twice with one shared cache
 * folder, then has WarmNumbers time the number words in a folder of their own. Each measurement
 * builds its own Runtime and VoiceLineService, so the second Warm call meets the first one's
 * results through the folder.
 */
using System.Diagnostics;
using Pellworth.Desktop.Speech;
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Content.Voice;
namespace Pellworth.Bench;

/// <summary>
/// Warming every voice-line set of the match with espeak-ng: first with an empty disk cache (every line rendered),
/// then from the disk cache alone, as a later start of the game does.
/// </summary>
public sealed class VoiceWarmUpBenchmark : IBenchmark
{
    public string Name => "voice-warmup";

    public void Run()
    {
        if (BenchEspeak.TryStart(Name) is not { } espeak)
            return;
        var cache = Directory.CreateTempSubdirectory("pellworth-warmup-").FullName;
        try
        {
            var library = VoiceContent.LoadCricket();
            var lines = library.Sets.SelectMany(s => s.Variants).SelectMany(v => v).Distinct().Count();
            // The order matters: this call must find the folder empty, and the next one needs what
            // it leaves there.
            var cold = Warm(espeak, cache, library, out var speech);
            var warm = Warm(espeak, cache, library, out _);
            var numbers = WarmNumbers(espeak, Directory.CreateTempSubdirectory("pellworth-warmup-").FullName);
            Console.WriteLine(
                $"{Name}: {library.Sets.Count()} sets, {lines} lines, {speech:N0} s of speech; " +
                $"rendered {cold:0.00} s, from the disk cache {warm:0.00} s; number words rendered {numbers:0.000} s");
        }
        finally
        {
            Directory.Delete(cache, recursive: true);
        }
    }

    private static double Warm(ISpeechSynthesizer synthesizer, string cache, VoiceLineLibrary library, out double speechSeconds)
    {
        var runtime = new Runtime(new StopwatchClock());
        var service = new VoiceLineService(synthesizer, new SpeechService(runtime, synthesizer), cache, runtime.Dispatcher);
        // Started only after the runtime and the service exist, so the time covers AddSets alone.
        var clock = Stopwatch.StartNew();
        var sets = VoiceLineDialogues.AddSets(runtime.CreateObject("CricketDialogues"), library, service);
        clock.Stop();
        // A clip listed more than once counts once, and a missing clip adds 0 s.
        speechSeconds = sets.Values.SelectMany(s => s.dialogues).SelectMany(d => d.audioClip).Distinct().Sum(c => c?.Length ?? 0);
        return clock.Elapsed.TotalSeconds;
    }

    private static double WarmNumbers(ISpeechSynthesizer synthesizer, string cache)
    {
        var runtime = new Runtime(new StopwatchClock());
        var service = new VoiceLineService(synthesizer, new SpeechService(runtime, synthesizer), cache, runtime.Dispatcher);
        var reader = runtime.CreateObject("NumberReader").AddComponent<NumberReader>();
        var clock = Stopwatch.StartNew();
        VoiceLineDialogues.LoadNumberWords(reader, VoiceContent.LoadNumbers(), service);
        // Read before the folder is deleted, so the clean-up stays out of the result.
        var seconds = clock.Elapsed.TotalSeconds;
        Directory.Delete(cache, recursive: true);
        return seconds;
    }
}
