using System.Globalization;
using Pellworth.Desktop.Tests.GamesService;
using Xunit.Abstractions;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>
/// A score another player posted to the local games database of the test's data folder is read out by the
/// leaderboard menu, reached with real keys: Leaderboards, then the all-time board.
/// </summary>
[Collection(MenuAndSpeechCollection.Name)]
public class LeaderboardMenuTests(EndToEndFixture fixture, ITestOutputHelper output)
{
    private const double FirstMenuTimeout = 240;

    /// <summary>The pacer reads the FIFO behind the game: what the game plays appears about this much later in the capture (s).</summary>
    private const double CaptureLag = 0.25;

    /// <summary>Seconds of the board's read-out measured, from half a second after it is shown.</summary>
    private const double Measured = 3;

    [Fact]
    public void AScoreInTheLocalDatabaseIsReadOutOnTheAllTimeBoardWithItsHoldersName()
    {
        var dataDir = Directory.CreateTempSubdirectory("pellworth-e2e-board-").FullName;
        try
        {
            var data = Directory.CreateDirectory(Path.Combine(dataDir, "data")).FullName;
            // Scores 1 to 3 by another player; the board keeps the best.
            WriterProcess.Start(data, "Wren Holloway", 3, null).AssertSucceeded();

            using var capture = AlsaCapture.Start();
            using var game = fixture.StartGame([], capture: capture, dataDir: dataDir, playedBefore: true);
            var keys = fixture.Keys;
            var deviceOpened = GameLog.TimeOf(game.WaitForLog("Sound device open", 60));
            keys.Focus("Pellworth Cricket");
            game.WaitForLog("Menu 'Main menu' shown at entry 0: Play", FirstMenuTimeout);

            // End is Quit; the entry above it is Leaderboards.
            Select(game, keys, "End", "selected: Quit");
            Select(game, keys, "Up", "selected: Leaderboards");
            keys.Tap("Return");
            game.WaitForLog("Menu 'Leaderboards' shown at entry 0: Today's high scores", 20);
            Select(game, keys, "Down", "Entry 1 selected: ");
            Select(game, keys, "Down", "Entry 2 selected: ");
            keys.Tap("Return");
            var board = game.WaitForLog("Leaderboard 'All-time high scores':", 20);
            var shownAt = (GameLog.TimeOf(board) - deviceOpened).TotalSeconds;
            Assert.Contains("| 1. 3 Wren Holloway", board, StringComparison.Ordinal);
            // What is measured below is in the capture before a key can cut it short.
            Assert.True(capture.WaitUntilRead(shownAt + CaptureLag + 0.5 + Measured), "The capture stopped.");

            keys.Tap("Escape");
            game.WaitForLog("Menu 'Leaderboards' shown", 20);
            keys.Tap("Escape");
            game.WaitForLog("Menu 'Main menu' shown", 20);
            MatchExit.Quit(game, keys);

            // The player's line reads the whole board: speech goes on for seconds after the board is shown.
            var sound = capture.Finish();
            var from = shownAt + CaptureLag + 0.5;
            var left = sound.Rms(sound.Left, from, from + Measured);
            var right = sound.Rms(sound.Right, from, from + Measured);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"board shown at {shownAt:0.00} s: rms {left:0.000} left, {right:0.000} right"));
            Assert.True(left > 0.01 && right > 0.01, "nothing heard after the board was shown");
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>A key that moves the selection, and the selection it makes, before the next key.</summary>
    private static void Select(GameProcess game, KeyboardDriver keys, string key, string selected)
    {
        var mark = game.LogMark;
        keys.Tap(key);
        game.WaitForLog(selected, 10, after: mark);
    }
}
