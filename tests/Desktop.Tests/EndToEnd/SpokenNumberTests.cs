/*
 * Has the game say a sentence and the number 42, then checks the order of the voice lines in its
 * log and the sound captured from the same run.
 */
namespace Pellworth.Desktop.Tests.EndToEnd;

[Collection(MenuAndSpeechCollection.Name)]
public class SpokenNumberTests(EndToEndFixture fixture)
{
    [Fact]
    public void ASentenceAndANumberAreSpokenInOrderThroughTheRealDevice()
    {
        using var capture = AlsaCapture.Start();
        using var game = fixture.StartGame(["--say-number", "42"], capture: capture);

        Assert.Equal(0, game.WaitForExit(90));
        var sound = capture.Finish();
        var log = game.ReadLog().Split('\n');
        int Line(string text) => Array.FindIndex(log, l => l.Contains(text, StringComparison.Ordinal));

        var sentence = Line("Voice text started");
        var forty = Line("Voice clip started at");
        var finished = Line("Voice queue finished");
        // Line gives -1 for a text that is not in the log. Requiring the sentence at 0 or later
        // and each following line above the one before therefore also proves that all three exist.
        Assert.True(sentence >= 0 && forty > sentence && finished > forty, string.Join('\n', log));
        Assert.Contains(": forty", log[forty]);
        Assert.Contains(log, l => l.Contains("Voice clip started") && l.EndsWith(": two", StringComparison.Ordinal));

        // Speech is centred: it sounds in both channels, for about as long as the log says.
        var heard = sound.SoundingStretches(sound.Left, threshold: 0.02);
        Assert.NotEmpty(heard);
        // Measured from the first stretch to the last, so pauses between words count towards the
        // length.
        Assert.InRange(heard[^1].End - heard[0].Start, 0.8, 4.0);
        Assert.True(sound.Rms(sound.Right, heard[0].Start, heard[^1].End) > 0.01, "the voice is missing from the right channel");
    }
}
