namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>How a test ends a match started with --mode: Escape leaves it for the main menu, where End and Return choose Quit.</summary>
internal static class MatchExit
{
    /// <param name="waitForLine">How the game's lines are waited for: its log unless told (a game without a log writes them to stderr).</param>
    public static void LeaveAndQuit(GameProcess game, KeyboardDriver keys, Func<string, double, string>? waitForLine = null)
    {
        keys.Tap("Escape");
        (waitForLine ?? game.WaitForLog)("Menu 'Main menu' shown", 30);
        keys.Tap("End");
        Thread.Sleep(500);
        keys.Tap("Return");
        Assert.Equal(0, game.WaitForExit(30));
    }
}
