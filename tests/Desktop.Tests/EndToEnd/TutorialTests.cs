/*
 * Runs the real game in tutorial mode on a private X display with sound capture, and plays the
 * first step of the stroke lesson with one key hold. The game's log lines pace the test: the key
 * goes down only after the lesson says it is waiting.
 */
using static Pellworth.Desktop.Tests.EndToEnd.GameLog;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>The gameplay tutorial started from the command line: the stroke lesson asks for the hold, a hold bowls its ball.</summary>
[Collection(RealGameCollection.Name)]
public class TutorialTests
{
    [Fact]
    public void TheTutorialStartsWithTheStrokeLessonAndAHoldOfSpaceBowlsItsBall()
    {
        using var display = XvfbDisplay.Start();
        using var capture = AlsaCapture.Start();
        var environment = new Dictionary<string, string?>(capture.Environment) { ["DISPLAY"] = display.Display };
        using var game = GameProcess.Start(["--mode", "tutorial"], environment);
        var keys = new KeyboardDriver(display.Display);
        keys.Focus("Pellworth Cricket");

        WaitForLine(game, "Tutorial: stroke lesson, waiting for the one-second hold.", 1, 240);
        // The lesson asks for one second; holding for 1.2 leaves 0.2 s to spare if the game sees
        // the press late.
        keys.Hold("space", TimeSpan.FromSeconds(1.2));
        WaitForLine(game, "Delivery from", 1, 15);
        game.Signal(PosixSignals.SigTerm);

        Assert.Equal(0, game.WaitForExit(30));
        Assert.Contains("Tutorial starts for the input method PC.", game.ReadLog(), StringComparison.Ordinal);
        capture.Finish();
    }
}
