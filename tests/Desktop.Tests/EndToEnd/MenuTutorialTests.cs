using Xunit.Abstractions;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>
/// A newcomer's first run on an empty data folder: the logo, then the menu tutorial, walked through by real keys
/// alone (the third entry, a page, back), and then the main menu; the narrator and the menus heard in the captured
/// sound after every key. A second run on the same folder starts at the main menu.
/// </summary>
[Collection(MenuAndSpeechCollection.Name)]
public class MenuTutorialTests(EndToEndFixture fixture, ITestOutputHelper output)
{
    /// <summary>The first run renders every voice line and synthesises every sound before anything is said.</summary>
    private const double FirstSpeechTimeout = 240;

    private const string NarratorDone = "Triggering OnFinishSpeech";

    /// <summary>Speech goes on after the navigation sound of a key (60 ms, played as the key is let go): seconds passed over.</summary>
    private const double NavigationSound = 0.15;

    [Fact]
    public void AFirstRunWalksThroughTheMenuTutorialByKeysToTheMainMenuAndASecondRunStartsThere()
    {
        var dataDir = Directory.CreateTempSubdirectory("pellworth-e2e-").FullName;
        try
        {
            FirstRun(dataDir);
            Assert.True(File.Exists(Path.Combine(dataDir, "data", "Settings.json")));
            // The second run's log starts afresh; no line of the first may answer for it.
            File.Delete(Path.Combine(dataDir, "state", "pellworth.log"));
            SecondRun(dataDir);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private void FirstRun(string dataDir)
    {
        using var capture = AlsaCapture.Start();
        using var game = fixture.StartGame([], capture: capture, dataDir: dataDir);
        var keys = fixture.Keys;
        var deviceOpened = GameLog.TimeOf(game.WaitForLog("Sound device open", 60));
        double Seconds(DateTime when) => (when - deviceOpened).TotalSeconds;
        keys.Focus("Pellworth Cricket");

        var intro = Seconds(GameLog.TimeOf(game.WaitForLog("Menu tutorial: Intro.", FirstSpeechTimeout)));
        var heard = new List<(string What, double At)> { ("the welcome", intro) };
        Assert.DoesNotContain("Menu 'Main menu' shown", game.ReadLog());

        double Press(string key)
        {
            var at = Seconds(DateTime.UtcNow);
            keys.Tap(key);
            heard.Add((key, at));
            return at;
        }

        // The selection step: wait for its explanation, then the third entry.
        game.WaitForLog(NarratorDone, 120, 2);
        SpeechHeard.WaitForWindow(capture, Press("Down"), NavigationSound);
        game.WaitForLog("Input action: SwipeDown", 10, 1);
        SpeechHeard.WaitForWindow(capture, Press("Down"), NavigationSound);
        game.WaitForLog("Input action: SwipeDown", 10, 2);
        Press("Return");
        game.WaitForLog("Menu tutorial: Page.", 10);

        // The page step: the page keys work once it is explained.
        game.WaitForLog("Menu tutorial: PageWaitAction.", 120);
        Press("Page_Down");
        game.WaitForLog("Menu tutorial: Back.", 10);

        // The back step: back is the lesson here, and the tutorial stays.
        game.WaitForLog(NarratorDone, 120, 4);
        Press("Escape");
        game.WaitForLog("Can't go back.", 10);
        game.WaitForLog("Menu tutorial: ShortCuts.", 10);

        game.WaitForLog("Going back.", 120);
        var mainMenu = Seconds(GameLog.TimeOf(game.WaitForLog("Menu 'Main menu' shown at entry 0: Play", 30)));
        heard.Add(("the main menu", mainMenu));
        SpeechHeard.WaitForWindow(capture, mainMenu, NavigationSound);
        MatchExit.Quit(game, keys);
        SpeechHeard.After(capture.Finish(), heard, NavigationSound, output);
    }

    private void SecondRun(string dataDir)
    {
        using var capture = AlsaCapture.Start();
        using var game = fixture.StartGame([], capture: capture, dataDir: dataDir);
        var keys = fixture.Keys;
        var deviceOpened = GameLog.TimeOf(game.WaitForLog("Sound device open", 60));
        keys.Focus("Pellworth Cricket");

        var mainMenu = GameLog.TimeOf(game.WaitForLog("Menu 'Main menu' shown at entry 0: Play", 120));
        SpeechHeard.WaitForWindow(capture, (mainMenu - deviceOpened).TotalSeconds, NavigationSound);
        MatchExit.Quit(game, keys);

        var log = game.ReadLog();
        Assert.DoesNotContain("Scene change to 'Tutorial'", log);
        Assert.DoesNotContain("Menu tutorial:", log);
        SpeechHeard.After(capture.Finish(), [("the main menu", (mainMenu - deviceOpened).TotalSeconds)], NavigationSound, output);
    }
}
