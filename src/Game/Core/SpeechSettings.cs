using Pellworth.Engine;

namespace Pellworth.Game.Core;

/// <summary>
/// The speech rate and voice of <see cref="Settings"/> applied to the speech service: everything said from the next
/// line on follows them, rendered voice lines included. Only English voices are offered.
/// </summary>
public static class SpeechSettings
{
    public const int DefaultRate = 175;
    public const int MinimumRate = 120;
    public const int MaximumRate = 450;
    public const int RateStep = 15;

    /// <summary>The rate as read from a file: one outside the range is the default, with a log line.</summary>
    public static int RateOrDefault(int wordsPerMinute)
    {
        if (wordsPerMinute is >= MinimumRate and <= MaximumRate)
            return wordsPerMinute;
        Log.Warn($"Settings: speechRate {wordsPerMinute} is outside {MinimumRate}..{MaximumRate}; using {DefaultRate}.");
        return DefaultRate;
    }

    /// <summary>The English voices the synthesiser offers, in its order; empty without speech.</summary>
    public static IReadOnlyList<SpeechVoice> EnglishVoices(ServiceRegistry services) =>
        services.Find<VoiceLineService>()?.Voices.Where(IsEnglish).ToList() ?? [];

    /// <summary>
    /// Gives the speech service the rate and voice of the settings. A voice that is not installed (a hand-edited
    /// file, another machine) falls back to the first English voice, with a log line, and the setting is cleared.
    /// </summary>
    public static void Apply(ServiceRegistry services)
    {
        if (services.Find<ISpeechService>() is not { } speech)
            return;
        speech.WordsPerMinute = Settings.speechRate;
        var voices = EnglishVoices(services);
        var chosen = voices.FirstOrDefault(v => v.Id == Settings.speechVoice);
        if (chosen is null && Settings.speechVoice.Length > 0)
        {
            Log.Warn($"Settings: speechVoice '{Settings.speechVoice}' is not an installed English voice; using the default.");
            Settings.speechVoice = "";
        }
        speech.Voice = chosen ?? speech.ChooseVoice("en");
        Log.Info($"Speech at {speech.WordsPerMinute} words per minute, voice {speech.Voice}.");
    }

    private static bool IsEnglish(SpeechVoice voice) =>
        voice.Cultures.Any(c => c.Equals("en", StringComparison.OrdinalIgnoreCase) || c.StartsWith("en-", StringComparison.OrdinalIgnoreCase));
}
