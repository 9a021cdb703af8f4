using Pellworth.Desktop.CommandLine;
using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Desktop.Speech;

/// <summary>
/// Wires speech into a runtime: espeak-ng when it can start, else silence as long as the speech would be; and the
/// player's speech-dispatcher when the command line or the setting chooses the screen reader.
/// </summary>
internal static class DesktopSpeech
{
    /// <returns>The speech service, for the run to let go of the screen reader's connection at its end.</returns>
    public static ChosenSpeechService Register(Runtime runtime, IFileLocations folders, CommandLineOptions options)
    {
        var synthesizer = CreateSynthesizer(EspeakSynthesizer.Start);
        var gameVoice = new SpeechService(runtime, synthesizer);
        var speech = new ChosenSpeechService(
            gameVoice,
            () => (options.Speech ?? Settings.speechOutput) == SpeechOutput.ScreenReader,
            () => ConnectDispatcher(runtime));
        runtime.Services.Set<ISpeechService>(speech);
        var lines = new VoiceLineService(synthesizer, speech, folders.CacheFolder, runtime.Dispatcher);
        lines.Cache.Prune(DateTime.UtcNow);
        runtime.Services.Set(lines);
        Log.Info($"Speech voice {speech.Voice}, {speech.WordsPerMinute} words per minute");
        return speech;
    }

    private static DispatcherSpeech? ConnectDispatcher(Runtime runtime)
    {
        var address = SsipAddress.Find(Environment.GetEnvironmentVariable);
        if (address.Problem is { } problem)
        {
            Log.Warn($"speech-dispatcher cannot be found: {problem}.");
            return null;
        }
        return DispatcherSpeech.Connect(runtime, address);
    }

    public static ISpeechSynthesizer CreateSynthesizer(Func<ISpeechSynthesizer> startEspeak)
    {
        try
        {
            // The first native call loads the library, so a missing one shows here.
            // EspeakSynthesizer.Start rethrows the speech thread's exception unwrapped, which lets
            // the filter see its type; anything else propagates.
            return startEspeak();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or InvalidOperationException)
        {
            Log.Warn($"Speech is silent: libespeak-ng could not be started ({e.Message}).");
            return new SilentSpeechSynthesizer();
        }
    }
}
