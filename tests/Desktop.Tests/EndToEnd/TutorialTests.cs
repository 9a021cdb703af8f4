using static Pellworth.Desktop.Tests.EndToEnd.GameLog;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>The gameplay tutorial started from the command line: the stroke lesson asks for the hold, a hold bowls its ball.</summary>
[Collection(RealGameCollection.Name)]
public class TutorialTests(EndToEndFixture fixture)
{
    [Fact]
    public void TheTutorialStartsWithTheStrokeLessonAndAHoldOfSpaceBowlsItsBall()
    {
        using var capture = AlsaCapture.Start();
        using var game = fixture.StartGame(["--mode", "tutorial"], capture: capture);
        var keys = fixture.Keys;
        keys.Focus("Pellworth Cricket");

        game.WaitForLog("Tutorial: stroke lesson, waiting for the one-second hold.", 240);
        keys.Hold("space", TimeSpan.FromSeconds(1.2));
        game.WaitForLog("Delivery from", 15);
        game.Signal(PosixSignals.SigTerm);

        Assert.Equal(0, game.WaitForExit(30));
        Assert.Contains("Tutorial starts for the input method PC.", game.ReadLog(), StringComparison.Ordinal);
        capture.Finish();
    }
}
