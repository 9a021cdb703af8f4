namespace Pellworth.Engine;

/// <summary>
/// Speaks texts through the game's own audio players, so each player's volume and pan apply to its speech.
/// All members are called on the tick thread; completions are reported there.
/// </summary>
public interface ISpeechService
{
    /// <summary>The voice of everything the game says, spoken or rendered as a voice line.</summary>
    SpeechVoice Voice { get; set; }

    /// <summary>Words per minute, kept within <see cref="SpeechRate.Minimum"/>..<see cref="SpeechRate.Maximum"/>.</summary>
    int WordsPerMinute { get; set; }

    /// <summary>The first voice that speaks <paramref name="culture"/> exactly, else the first that speaks "en", else the first voice.</summary>
    SpeechVoice ChooseVoice(string culture);

    /// <summary>
    /// Speaks <paramref name="text"/> through <paramref name="output"/> at once, replacing what that player was saying.
    /// <paramref name="onCompleted"/> runs once: when the speech has played to its end, when the player is stopped
    /// or given another clip, or when this player's speech is replaced or stopped.
    /// </summary>
    void Speak(string text, AudioSource output, Action? onCompleted = null);

    /// <summary>Stops what <paramref name="output"/> is saying and reports its completion.</summary>
    void Stop(AudioSource output);

    bool IsSpeaking(AudioSource output);

    /// <summary>
    /// True when texts go to the player's own screen reader: voice lines are then spoken from their
    /// <see cref="AudioClip.SpokenText"/> through <see cref="Speak"/>, in the reader's voice and rate, not played as clips.
    /// </summary>
    bool SpeaksVoiceLines => false;
}
