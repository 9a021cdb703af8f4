namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>How a test ends a match started with --mode: Escape leaves it for the main menu, where End and Return choose Quit.</summary>
internal static class MatchExit
{
    public static void LeaveAndQuit(GameProcess game, KeyboardDriver keys)
    {
        keys.Tap("Escape");
        game.WaitForLog("Menu 'Main menu' shown", 30);
        keys.Tap("End");
        Thread.Sleep(500);
        keys.Tap("Return");
        Assert.Equal(0, game.WaitForExit(30));
    }
}
