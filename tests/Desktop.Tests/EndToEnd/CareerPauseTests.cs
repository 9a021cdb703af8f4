using System.Text.Json;
using Pellworth.Game.Career;
using Pellworth.Game.Core;
using Xunit.Abstractions;
using static Pellworth.Desktop.Tests.EndToEnd.GameLog;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>
/// A one-batter career continued at the last ball of School, one run short: the ball is blocked for the run, the game
/// menu is opened in the night that follows and left open longer than the night and the day. Nothing of the next level
/// comes while it is open; after Escape the night goes on and Domestic is introduced, its target heard.
/// </summary>
[Collection(RealGameCollection.Name)]
public class CareerPauseTests(EndToEndFixture fixture, ITestOutputHelper output)
{
    private const string Waiting = "Career: waiting for the one-second hold.";
    private const string NextLevel = "Career: Domestic level";

    [Fact]
    public void PausedInTheNightInterludeTheNextLevelIsIntroducedOnlyAfterTheResume()
    {
        var dataDir = Directory.CreateTempSubdirectory("pellworth-e2e-career-pause-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(dataDir, "data"));
            File.WriteAllText(Path.Combine(dataDir, "data", CricketSaveLoadManager.DefaultFileName), LastBallOfSchool());
            using var capture = AlsaCapture.Start();
            using var game = fixture.StartGame(["--mode", "continue"], capture: capture, dataDir: dataDir);
            var deviceOpened = TimeOf(game.WaitForLog("Sound device open", 240));
            var keys = fixture.Keys;
            keys.Focus("Pellworth Cricket");

            game.WaitForLog(Waiting, 240);
            Block(game, keys);
            var ball = game.WaitForLog("Career ball 12/12", 15);
            output.WriteLine(ball);
            var won = game.WaitForLog("Career: completed School level", 5);

            SleepUntil(TimeOf(won).AddSeconds(3));
            keys.Tap("s");
            var paused = TimeOf(game.WaitForLog("Global menu 0 opened; paused.", 10));
            // Longer than the whole night and day from the win.
            Thread.Sleep(TimeSpan.FromSeconds(CricketCareer.NightSeconds + CricketCareer.DaySeconds + 4));
            Assert.DoesNotContain(NextLevel, game.ReadLog(), StringComparison.Ordinal);

            keys.Tap("Escape");
            var resumed = TimeOf(game.WaitForLog("Back to the match.", 10));
            var intro = game.WaitForLog(NextLevel, 30);
            output.WriteLine(intro);
            // The night had 3 s behind it when it was held: 17 s of it and the day were still to come.
            var afterResume = (TimeOf(intro) - resumed).TotalSeconds;
            Assert.InRange(afterResume, CricketCareer.NightSeconds + CricketCareer.DaySeconds - 3 - 1.5, 30);
            Assert.True(TimeOf(intro) > paused);

            game.WaitForLog(Waiting, 90, 2);
            MatchExit.LeaveAndQuit(game, keys);
            // The level's name, then its target: speech over the 1.2 s after the introduction began and after its name.
            var at = (TimeOf(intro) - deviceOpened).TotalSeconds;
            SpeechHeard.After(capture.Finish(), [("the level's name", at), ("the target", at + 1.2)], 0, output);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>A save of the School level at its twelfth ball, 20 runs made of the 21 needed, one batter.</summary>
    private static string LastBallOfSchool() => JsonSerializer.Serialize(new CricketSaveFile
    {
        winCondition = 20,
        curCareer = (int)CareerState.School,
        numPlayer = 1,
        _encryMatchScore = CipheredNumber.Encipher(20),
        _encryNumBallThrown = CipheredNumber.Encipher(11),
        _encryHighScore = CipheredNumber.Encipher(0),
    }, JsonFiles.Options);

    /// <summary>Calls for the ball and holds the arrow of its side from well before it arrives until after: a block, one run.</summary>
    private static void Block(GameProcess game, KeyboardDriver keys)
    {
        keys.Hold("space", TimeSpan.FromSeconds(1.2));
        var bowled = game.WaitForLog("Delivery from", 15);
        var speed = DeliveryLine.Speed(bowled);
        var arrow = DeliveryLine.Arrow(bowled);
        SleepUntil(TimeOf(bowled).AddSeconds(0.6 / speed));
        keys.Down(arrow);
        SleepUntil(TimeOf(bowled).AddSeconds(2.2 / speed));
        keys.Up(arrow);
    }
}
