namespace Pellworth.Desktop.Tests.EndToEnd;

[Collection(MenuAndSpeechCollection.Name)]
public class ScreenReaderTests(EndToEndFixture fixture)
{
    [Fact]
    public void With_the_screen_reader_chosen_the_text_is_heard_through_the_dispatcher_and_the_number_from_the_game()
    {
        var speechd = fixture.Speech;
        var spokenBefore = speechd.SoundMark;
        using var capture = AlsaCapture.Start();
        using var game = fixture.StartGame(["--say-number", "42", "--speech=screen-reader"], capture: capture,
            environment: new Dictionary<string, string?> { ["SPEECHD_ADDRESS"] = speechd.Address });

        Assert.Equal(0, game.WaitForExit(90));
        var sound = capture.Finish();
        var log = game.ReadLog().Split('\n');
        int Line(string text) => Array.FindIndex(log, l => l.Contains(text, StringComparison.Ordinal));

        Assert.True(Line("Speech goes to speech-dispatcher") >= 0, string.Join('\n', log));
        var spoken = Line("Voice text spoken");
        var forty = Line("Voice clip started at");
        Assert.True(spoken >= 0 && forty > spoken, string.Join('\n', log));

        // "The number is" is heard from the dispatcher (about 0.8 s of speech, half its samples above 2 % of full
        // scale); the number words from the game itself.
        Assert.InRange(speechd.SecondsHeard(after: spokenBefore), 0.2, 5);
        var heard = sound.SoundingStretches(sound.Left, threshold: 0.02);
        Assert.NotEmpty(heard);
        Assert.InRange(heard[^1].End - heard[0].Start, 0.3, 3.0);
    }

    [Fact]
    public void The_main_menu_is_heard_through_the_dispatcher()
    {
        var speechd = fixture.Speech;
        var spokenBefore = speechd.SoundMark;
        using var game = fixture.StartGame(["--speech=screen-reader"], playedBefore: true,
            environment: new Dictionary<string, string?> { ["SPEECHD_ADDRESS"] = speechd.Address });

        // A start with an empty voice cache renders every voice line before the menu speaks.
        game.WaitForLog("Menu 'Main menu' shown at entry 0: Play", 240);
        game.WaitForLog("Speech goes to speech-dispatcher", 10);
        // "Main menu", its message and "Play": about 4 s of speech, more than half of it above 2 % of full scale.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (speechd.SecondsHeard(after: spokenBefore) < 1.5 && DateTime.UtcNow < deadline)
            Thread.Sleep(200);
        game.Signal(PosixSignals.SigTerm);

        Assert.Equal(0, game.WaitForExit(30));
        Assert.InRange(speechd.SecondsHeard(after: spokenBefore), 1.5, 30);
    }
}
