using System.Globalization;
using Pellworth.Desktop.Tests.GamesService;
using Xunit.Abstractions;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>
/// A score another player posted to the local games database of the test's data folder is read out by the
/// leaderboard menu, reached with real keys: Leaderboards, then the all-time board.
/// </summary>
[Collection(RealGameCollection.Name)]
public class LeaderboardMenuTests(ITestOutputHelper output)
{
    private const double FirstMenuTimeout = 240;

    /// <summary>The pacer reads the FIFO behind the game: what the game plays appears about this much later in the capture (s).</summary>
    private const double CaptureLag = 0.25;

    [Fact]
    public void AScoreInTheLocalDatabaseIsReadOutOnTheAllTimeBoardWithItsHoldersName()
    {
        using var display = XvfbDisplay.Start();
        var dataDir = Directory.CreateTempSubdirectory("pellworth-e2e-board-").FullName;
        try
        {
            var data = Directory.CreateDirectory(Path.Combine(dataDir, "data")).FullName;
            // Scores 1 to 3 by another player; the board keeps the best.
            WriterProcess.Start(data, "Wren Holloway", 3, null).AssertSucceeded();

            using var capture = AlsaCapture.Start();
            var environment = new Dictionary<string, string?>(capture.Environment) { ["DISPLAY"] = display.Display };
            using var game = GameProcess.Start([], environment, dataDir);
            var keys = new KeyboardDriver(display.Display);
            var deviceOpened = GameLog.TimeOf(game.WaitForLog("Sound device open", 60));
            keys.Focus("Pellworth Cricket");
            game.WaitForLog("Menu 'Main menu' shown at entry 0: Play", FirstMenuTimeout);
            Thread.Sleep(3000);

            // End is Quit; the entry above it is Leaderboards.
            Tap(keys, "End");
            Tap(keys, "Up");
            Tap(keys, "Return");
            game.WaitForLog("Menu 'Leaderboards' shown at entry 0: Today's high scores", 20);
            Tap(keys, "Down");
            Tap(keys, "Down");
            keys.Tap("Return");
            var board = game.WaitForLog("Leaderboard 'All-time high scores':", 20);
            var shownAt = (GameLog.TimeOf(board) - deviceOpened).TotalSeconds;
            Assert.Contains("| 1. 3 Wren Holloway", board, StringComparison.Ordinal);
            Thread.Sleep(4000);

            keys.Tap("Escape");
            game.WaitForLog("Menu 'Leaderboards' shown", 20);
            Thread.Sleep(500);
            keys.Tap("Escape");
            game.WaitForLog("Menu 'Main menu' shown", 20);
            Thread.Sleep(500);
            keys.Tap("End");
            Thread.Sleep(500);
            keys.Tap("Return");
            Assert.Equal(0, game.WaitForExit(30));

            // The player's line reads the whole board: speech goes on for seconds after the board is shown.
            var sound = capture.Finish();
            var from = shownAt + CaptureLag + 0.5;
            var left = sound.Rms(sound.Left, from, from + 3);
            var right = sound.Rms(sound.Right, from, from + 3);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"board shown at {shownAt:0.00} s: rms {left:0.000} left, {right:0.000} right"));
            Assert.True(left > 0.01 && right > 0.01, "nothing heard after the board was shown");
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private static void Tap(KeyboardDriver keys, string key)
    {
        keys.Tap(key);
        Thread.Sleep(1000);
    }
}
