/*
 * Checks how ChosenSpeechService picks between the speech dispatcher and the game's own voice. One
 * delegate tells whether the dispatcher is wanted and another tries to connect to it, with null
 * for none there. A recording voice stands behind the service, so its list shows which texts fell
 * back and with what words.
 */
using Pellworth.Desktop.Speech;
using Pellworth.Engine;
using Pellworth.Testing;

namespace Pellworth.Desktop.Tests.Speech;

public class ChosenSpeechServiceTests
{
    private readonly TestHost host = new();
    private readonly List<string> gameVoiceSaid = new();

    [Fact]
    public void Without_a_dispatcher_the_game_voice_says_so_once_then_speaks_as_before()
    {
        var output = host.Runtime.CreateObject("voice").AddComponent<AudioSource>();
        var connects = 0;
        var speech = new ChosenSpeechService(new RecordingSpeech(gameVoiceSaid), () => true, () => { connects++; return null; });

        // True while the dispatcher is still expected to speak; the failed connection at the first
        // text turns it to false.
        Assert.True(speech.SpeaksVoiceLines);
        speech.Speak("Welcome.", output);
        Assert.False(speech.SpeaksVoiceLines);
        speech.Speak("Hold Space.", output);

        Assert.Equal([$"{ChosenSpeechService.FallbackNote} Welcome.", "Hold Space."], gameVoiceSaid);
        // The failure is remembered: the second text neither connects again nor repeats the note.
        Assert.Equal(1, connects);
    }

    [Fact]
    public void The_game_voice_never_reaches_for_the_dispatcher()
    {
        var output = host.Runtime.CreateObject("voice").AddComponent<AudioSource>();
        // The connecting delegate throws, so an attempt to reach the dispatcher would fail the
        // test.
        var speech = new ChosenSpeechService(new RecordingSpeech(gameVoiceSaid), () => false, () => throw new InvalidOperationException());

        Assert.False(speech.SpeaksVoiceLines);
        speech.Speak("Welcome.", output);
        Assert.Equal(["Welcome."], gameVoiceSaid);
    }

    private sealed class RecordingSpeech(List<string> said) : ISpeechService
    {
        public SpeechVoice Voice { get; set; } = new("test", "Test", ["en"]);
        public int WordsPerMinute { get; set; } = SpeechRate.Default;
        public SpeechVoice ChooseVoice(string culture) => Voice;
        /// <summary>
        /// Records the text and does not call onCompleted, so a test cannot wait here for the end
        /// of speech.
        /// </summary>
        public void Speak(string text, AudioSource output, Action? onCompleted = null) => said.Add(text);
        public void Stop(AudioSource output) { }
        public bool IsSpeaking(AudioSource output) => false;
    }
}
