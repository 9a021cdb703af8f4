using Xunit.Abstractions;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>
/// The game as a returning player starts it: from the logo to the spoken main menu, Play, Practice, a ball, the game menu
/// on S, Escape back to the match, Escape again back to the play menu at Practice, and Quit. Real key events
/// through xdotool; the sound device captured, and speech heard after every menu key.
/// </summary>
[Collection(RealGameCollection.Name)]
public class MenuTests(EndToEndFixture fixture, ITestOutputHelper output)
{
    /// <summary>The first run renders every voice line and synthesises every sound before the menu speaks.</summary>
    private const double FirstMenuTimeout = 240;

    /// <summary>Seconds of a key's navigation sound, passed over before the speech.</summary>
    private const double NavigationSound = 0.3;

    [Fact]
    public void TheMenusSpeakAfterEveryKeyAndLeadIntoPracticeAndBack()
    {
        using var capture = AlsaCapture.Start();
        using var game = fixture.StartGame([], capture: capture, playedBefore: true);
        var keys = fixture.Keys;

        var deviceOpened = GameLog.TimeOf(game.WaitForLog("Sound device open", 60));
        keys.Focus("Pellworth Cricket");
        var mainMenu = game.WaitForLog("Menu 'Main menu' shown at entry 0: Play", FirstMenuTimeout);
        var spokenAfter = new List<(string Key, double At)> { ("start", Seconds(GameLog.TimeOf(mainMenu))) };
        SpeechHeard.WaitForWindow(capture, spokenAfter[^1].At, NavigationSound);

        double Press(string key, string logged)
        {
            var at = Seconds(DateTime.UtcNow);
            keys.Tap(key);
            game.WaitForLog(logged, 20);
            spokenAfter.Add((key, at));
            SpeechHeard.WaitForWindow(capture, at, NavigationSound);
            return at;
        }
        double Seconds(DateTime when) => (when - deviceOpened).TotalSeconds;

        Press("Return", "Menu 'Play' shown at entry 0: Practice");
        keys.Tap("Return");
        game.WaitForLog("Practice: waiting for the one-second hold.", 60);
        keys.Hold("space", TimeSpan.FromSeconds(1.2));
        game.WaitForLog("Delivery from", 15);
        // Struck or missed, practice asks again once the ball is over.
        game.WaitForLog("Practice: waiting for the one-second hold.", 30, 2);

        Press("s", "Menu 'Game menu' shown at entry 0: Resume");
        keys.Tap("Escape");
        game.WaitForLog("Back to the match.", 10);
        Press("Escape", "Menu 'Play' shown at entry 0: Practice");
        Press("Escape", "Menu 'Main menu' shown at entry 0: Play");
        MatchExit.Quit(game, keys);
        game.WaitForLog("Quit chosen in the menu.", 1);

        // Speech goes on after the short navigation sound of the key.
        SpeechHeard.After(capture.Finish(), spokenAfter, NavigationSound, output);
    }
}
