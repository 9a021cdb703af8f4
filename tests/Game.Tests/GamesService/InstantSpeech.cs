using Pellworth.Engine;

namespace Pellworth.Game.Tests.GamesService;

/// <summary>Live speech that is over as soon as it starts; calls <see cref="OnSpoken"/> with each text.</summary>
internal sealed class InstantSpeech : ISpeechService
{
    public event Action<string>? OnSpoken;

    public SpeechVoice Voice { get; set; } = new("instant", "Instant", ["en"]);
    public int WordsPerMinute { get; set; } = SpeechRate.Default;

    public SpeechVoice ChooseVoice(string culture) => Voice;

    public void Speak(string text, AudioSource output, Action? onCompleted = null)
    {
        OnSpoken?.Invoke(text);
        onCompleted?.Invoke();
    }

    public void Stop(AudioSource output) { }

    public bool IsSpeaking(AudioSource output) => false;
}
