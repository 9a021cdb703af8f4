using Pellworth.Engine;

namespace Pellworth.Game.Tests.Audio;

/// <summary>Records what it is asked to say, with the game time; the test decides when each text has been spoken.</summary>
internal sealed class FakeSpeech(Func<double> now) : ISpeechService
{
    public List<(string Text, double Time, Action? Completed)> Spoken { get; } = new();

    public SpeechVoice Voice { get; set; } = new("fake", "Fake", ["en"]);
    public int WordsPerMinute { get; set; } = SpeechRate.Default;

    /// <summary>Stands for the screen reader: voice lines come as texts.</summary>
    public bool SpeaksVoiceLines { get; set; }

    public SpeechVoice ChooseVoice(string culture) => Voice;

    public void Speak(string text, AudioSource output, Action? onCompleted = null) => Spoken.Add((text, now(), onCompleted));

    /// <summary>How many times a player's speech was stopped.</summary>
    public int Stops { get; private set; }

    public void Stop(AudioSource output) => Stops++;

    public bool IsSpeaking(AudioSource output) => false;

    /// <summary>Reports the completion of the <paramref name="index"/>th text.</summary>
    public void Complete(int index = -1) => Spoken[index < 0 ? Spoken.Count - 1 : index].Completed?.Invoke();
}
