using Pellworth.Engine;

namespace Pellworth.Desktop.Speech;

/// <summary>Wires speech into a runtime: espeak-ng when it can start, else silence as long as the speech would be.</summary>
internal static class DesktopSpeech
{
    public static void Register(Runtime runtime, IFileLocations folders)
    {
        var synthesizer = CreateSynthesizer(EspeakSynthesizer.Start);
        var speech = new SpeechService(runtime, synthesizer);
        runtime.Services.Set<ISpeechService>(speech);
        var lines = new VoiceLineService(synthesizer, speech, folders.CacheFolder, runtime.Dispatcher);
        lines.Cache.Prune(DateTime.UtcNow);
        runtime.Services.Set(lines);
        Log.Info($"Speech voice {speech.Voice}, {speech.WordsPerMinute} words per minute");
    }

    public static ISpeechSynthesizer CreateSynthesizer(Func<ISpeechSynthesizer> startEspeak)
    {
        try
        {
            return startEspeak();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or InvalidOperationException)
        {
            Log.Warn($"Speech is silent: libespeak-ng could not be started ({e.Message}).");
            return new SilentSpeechSynthesizer();
        }
    }
}
