/*
 * Runs the game with --test-sound and judges it by its exit status, its log and, where there is a
 * device, the captured sound. The first test starts the capture before the game and finishes it
 * after the exit, then measures both channels; the second passes no capture and checks the silent
 * run instead.
 */
namespace Pellworth.Desktop.Tests.EndToEnd;

[Collection(ScreenAndStartCollection.Name)]
public class SoundTests(EndToEndFixture fixture)
{
    [Fact]
    public void TestSoundIsHeardOnTheLeftThenOnTheRightThroughTheRealDevice()
    {
        using var capture = AlsaCapture.Start();
        using var game = fixture.StartGame(["--test-sound"], capture: capture);

        Assert.Equal(0, game.WaitForExit(60));
        var sound = capture.Finish();
        Assert.Contains("Test sound played", game.ReadLog());
        Assert.Contains("Sound device open", game.ReadLog());

        var left = Assert.Single(sound.SoundingStretches(sound.Left));
        var right = Assert.Single(sound.SoundingStretches(sound.Right));
        Assert.InRange(left.End - left.Start, 0.35, 0.45);
        Assert.InRange(right.End - right.Start, 0.35, 0.45);
        Assert.InRange(right.Start - left.End, -0.03, 0.05);
        // Each tone sounds in its own channel only (10 ms windows blur the edges by one window), at its own pitch.
        const double edge = 0.02;
        // Both bounds move 20 ms earlier, so a left tone from 1.00 to 1.40 s is checked from 0.98
        // to 1.38 s, before the right tone begins; the next check moves later for the same reason.
        Assert.True(sound.Rms(sound.Right, left.Start - edge, left.End - edge) < 1e-4, "the left tone leaks into the right channel");
        Assert.True(sound.Rms(sound.Left, right.Start + edge, right.End + edge) < 1e-4, "the right tone leaks into the left channel");
        Assert.InRange(sound.Frequency(sound.Left, left.Start + 0.05, left.End - 0.05), 430, 450);
        Assert.InRange(sound.Frequency(sound.Right, right.Start + 0.05, right.End - 0.05), 645, 675);
    }

    [Fact]
    public void WithoutASoundDeviceTheGameSaysSoOnceAndStillPlaysThroughOnTheTickClock()
    {
        // The game's own sound environment has a default device that does not open.
        using var game = fixture.StartGame(["--test-sound"]);

        Assert.Equal(0, game.WaitForExit(60));
        var log = game.ReadLog();
        // Assert.Single fails on no matching line as well as on two.
        Assert.Single(log.Split('\n'), l => l.Contains("runs silently"));
        Assert.Contains("Test sound played", log);
        Assert.Equal(["pellworth: no sound device: the game runs silent"], game.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }
}
