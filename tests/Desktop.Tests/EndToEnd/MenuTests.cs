using System.Globalization;
using Xunit.Abstractions;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>
/// The game as a newcomer starts it: from the logo to the spoken main menu, Play, Practice, a ball, the game menu
/// on S, Escape back to the match, Escape again back to the play menu at Practice, and Quit. Real key events
/// through xdotool; the sound device captured, and speech heard after every menu key.
/// </summary>
[Collection(RealGameCollection.Name)]
public class MenuTests(ITestOutputHelper output)
{
    /// <summary>The first run renders every voice line and synthesises every sound before the menu speaks.</summary>
    private const double FirstMenuTimeout = 240;

    /// <summary>The pacer reads the FIFO behind the game: what the game plays appears about this much later in the capture (s).</summary>
    private const double CaptureLag = 0.25;

    [Fact]
    public void TheMenusSpeakAfterEveryKeyAndLeadIntoPracticeAndBack()
    {
        using var display = XvfbDisplay.Start();
        using var capture = AlsaCapture.Start();
        var environment = new Dictionary<string, string?>(capture.Environment) { ["DISPLAY"] = display.Display };
        using var game = GameProcess.Start([], environment);
        var keys = new KeyboardDriver(display.Display);

        var deviceOpened = GameLog.TimeOf(game.WaitForLog("Sound device open", 60));
        keys.Focus("Pellworth Cricket");
        var mainMenu = game.WaitForLog("Menu 'Main menu' shown at entry 0: Play", FirstMenuTimeout);
        var spokenAfter = new List<(string Key, double At)> { ("start", Seconds(GameLog.TimeOf(mainMenu))) };
        Thread.Sleep(4000);

        double Press(string key, string logged)
        {
            var at = Seconds(DateTime.UtcNow);
            keys.Tap(key);
            game.WaitForLog(logged, 20);
            spokenAfter.Add((key, at));
            Thread.Sleep(2000);
            return at;
        }
        double Seconds(DateTime when) => (when - deviceOpened).TotalSeconds;

        Press("Return", "Menu 'Play' shown at entry 0: Practice");
        keys.Tap("Return");
        game.WaitForLog("Practice: waiting for the one-second hold.", 60);
        keys.Hold("space", TimeSpan.FromSeconds(1.2));
        game.WaitForLog("Delivery from", 15);
        // Struck or missed, practice asks again once the ball is over.
        GameLog.WaitForLine(game, "Practice: waiting for the one-second hold.", 2, 30);

        Press("s", "Menu 'Game menu' shown at entry 0: Resume");
        keys.Tap("Escape");
        game.WaitForLog("Back to the match.", 10);
        Thread.Sleep(500);
        Press("Escape", "Menu 'Play' shown at entry 0: Practice");
        Press("Escape", "Menu 'Main menu' shown at entry 0: Play");
        keys.Tap("End");
        Thread.Sleep(1000);
        keys.Tap("Return");
        Assert.Equal(0, game.WaitForExit(30));
        game.WaitForLog("Quit chosen in the menu.", 1);

        var sound = capture.Finish();
        foreach (var (key, at) in spokenAfter)
        {
            // Speech is centred and goes on after the short navigation sound of the key.
            var from = at + CaptureLag + 0.3;
            var left = sound.Rms(sound.Left, from, from + 1.2);
            var right = sound.Rms(sound.Right, from, from + 1.2);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"after {key} at {at:0.00} s: rms {left:0.000} left, {right:0.000} right"));
            Assert.True(left > 0.01 && right > 0.01, $"nothing heard after {key} at {at:0.00} s of the capture");
        }
    }
}
