using Pellworth.Engine;

namespace Pellworth.Desktop.Speech;

/// <summary>
/// The game's speech: its own voice, or the player's screen reader when that is chosen. The dispatcher is reached at
/// the first text spoken while it is chosen; when it cannot be reached, or goes away, the game's own voice takes over and
/// says so once. Voice lines are always rendered in the game's own voice, so a change back finds them ready.
/// </summary>
internal sealed class ChosenSpeechService(
    ISpeechService gameVoice, Func<bool> screenReaderChosen, Func<DispatcherSpeech?> connect) : ISpeechService, IDisposable
{
    public const string FallbackNote = "The screen reader could not be reached, so the game's own voice speaks.";

    private DispatcherSpeech? screenReader;
    private bool tried;
    private bool notePending;

    public SpeechVoice Voice
    {
        get => gameVoice.Voice;
        set => gameVoice.Voice = value;
    }

    public int WordsPerMinute
    {
        get => gameVoice.WordsPerMinute;
        set => gameVoice.WordsPerMinute = value;
    }

    /// <summary>While the fall-back note waits, the next line comes as a text too, so the note leads it.</summary>
    public bool SpeaksVoiceLines => ScreenReader is not null || (notePending && screenReaderChosen());

    private DispatcherSpeech? ScreenReader
    {
        get
        {
            if (!screenReaderChosen())
                return null;
            if (!tried)
            {
                tried = true;
                screenReader = connect();
                notePending = screenReader is null;
            }
            if (screenReader is { IsConnected: false })
            {
                screenReader.Dispose();
                screenReader = null;
                notePending = true;
            }
            return screenReader;
        }
    }

    public SpeechVoice ChooseVoice(string culture) => gameVoice.ChooseVoice(culture);

    public void Speak(string text, AudioSource output, Action? onCompleted = null)
    {
        if (ScreenReader is { } reader)
        {
            gameVoice.Stop(output);
            reader.Speak(text, output, onCompleted);
            return;
        }
        screenReader?.Stop(output);
        if (notePending && screenReaderChosen())
        {
            notePending = false;
            Log.Info("Speech: the game's own voice speaks in place of the screen reader.");
            text = $"{FallbackNote} {text}";
        }
        gameVoice.Speak(text, output, onCompleted);
    }

    public void Stop(AudioSource output)
    {
        gameVoice.Stop(output);
        screenReader?.Stop(output);
    }

    public bool IsSpeaking(AudioSource output) => gameVoice.IsSpeaking(output) || screenReader?.IsSpeaking(output) == true;

    /// <summary>Lets the screen reader's connection go, at the end of the run.</summary>
    public void Dispose()
    {
        screenReader?.Dispose();
        screenReader = null;
    }
}
