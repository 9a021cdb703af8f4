namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>How a test ends a game: Escape leaves a match started with --mode for the main menu, where End and Return choose Quit.</summary>
internal static class MatchExit
{
    /// <param name="waitForLine">How the game's lines are waited for: its log unless told (a game without a log writes them to stderr).</param>
    public static void LeaveAndQuit(GameProcess game, KeyboardDriver keys, Func<string, double, string>? waitForLine = null)
    {
        keys.Tap("Escape");
        (waitForLine ?? ((text, timeout) => game.WaitForLog(text, timeout)))("Menu 'Main menu' shown", 30);
        Quit(game, keys, waitForLine);
    }

    /// <summary>From the main menu: End selects Quit, and once it is selected Return chooses it; the game exits with 0.</summary>
    public static void Quit(GameProcess game, KeyboardDriver keys, Func<string, double, string>? waitForLine = null)
    {
        var mark = game.LogMark;
        keys.Tap("End");
        (waitForLine ?? ((text, timeout) => game.WaitForLog(text, timeout, after: mark)))("selected: Quit", 10);
        keys.Tap("Return");
        Assert.Equal(0, game.WaitForExit(30));
    }
}
