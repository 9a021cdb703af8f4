using static Pellworth.Desktop.Tests.EndToEnd.GameLog;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>
/// The way back from a match started on the command line, and a held arrow under a mouse at rest, with real keys:
/// started with --mode practice, Escape leaves for the main menu, Play opens and Escape returns; then Down held for
/// 0.6 s, with the pointer resting where the X server put it (the window's centre, over the fourth line), moves to
/// the next line and to no other.
/// </summary>
[Collection(RealGameCollection.Name)]
public class MenuWayBackTests(EndToEndFixture fixture)
{
    /// <summary>The first prompt comes after the first run renders every voice line and synthesises every sound.</summary>
    private const double FirstPromptTimeout = 240;

    private const ulong KeyDown = 0xff54;

    [Fact]
    public void FromAMatchStartedByModeEscapeLeadsBackAndAHeldDownStepsOneLine()
    {
        using var game = fixture.StartGame(["--mode", "practice"], playedBefore: true);
        var keys = fixture.Keys;
        var xtest = fixture.XTest;
        keys.Focus("Pellworth Cricket");
        game.WaitForLog("Practice: waiting for the one-second hold.", FirstPromptTimeout);

        keys.Tap("Escape");
        game.WaitForLog("Menu 'Main menu' shown at entry 0: Play", 30);
        keys.Tap("Return");
        game.WaitForLog("Menu 'Play' shown at entry 0: Practice", 10);
        keys.Tap("Escape");
        game.WaitForLog("Menu 'Main menu' shown at entry 0: Play", 10, 2);

        var before = game.ReadLog().Length;
        xtest.Send(KeyDown, down: true);
        // The hold for its time is what is tested.
        Thread.Sleep(600);
        xtest.Send(KeyDown, down: false);
        game.WaitForLog("Entry 1 selected: Instructions", 10);
        // That no second line follows is what is tested: half a second (500 ticks) for one to come.
        Thread.Sleep(500);

        var afterHold = game.ReadLog()[before..];
        // The hold was taken as one: a drag for as long as it lasted, and one line selected when it ended.
        Assert.Contains("Input action: DragDown", afterHold);
        Assert.Equal(["Entry 1 selected: Instructions"],
            afterHold.Split('\n').Where(l => l.Contains(" selected: ", StringComparison.Ordinal)).Select(l => l[l.IndexOf("Entry", StringComparison.Ordinal)..].TrimEnd()));

        MatchExit.Quit(game, keys);
    }
}
