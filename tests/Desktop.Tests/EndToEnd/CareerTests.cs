using System.Globalization;
using System.Text.RegularExpressions;
using Xunit.Abstractions;
using static Pellworth.Desktop.Tests.EndToEnd.GameLog;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>
/// A career played with real keys: three balls, left with Escape and quit from the menus, the game started again with Continue; the career
/// goes on at ball four with the runs it had. And a career of two batters chosen in the menus, played to its first wicket or level.
/// </summary>
[Collection(RealGameCollection.Name)]
public partial class CareerTests(EndToEndFixture fixture, ITestOutputHelper output)
{
    private const string Waiting = "Career: waiting for the one-second hold.";
    private const double FirstPromptTimeout = 240;
    private const double TapSeconds = 0.06;

    [Fact]
    public void ACareerLeftAfterThreeBallsContinuesAtBallFourWithTheSameRuns()
    {
        var dataDir = Directory.CreateTempSubdirectory("pellworth-e2e-career-").FullName;
        try
        {
            int made;
            // Each run of the game plays into a capture of its own: the capture ends when the game closes its sound.
            using (var capture = AlsaCapture.Start())
            using (var game = fixture.StartGame(["--mode", "career"], capture: capture, dataDir: dataDir))
            {
                var keys = fixture.Keys;
                keys.Focus("Pellworth Cricket");
                game.WaitForLog(Waiting, FirstPromptTimeout);
                var last = "";
                for (var ball = 1; ball <= 3; ball++)
                    last = PlayBall(game, keys, ball, ball);
                made = int.Parse(BallLine().Match(last).Groups[3].Value, CultureInfo.InvariantCulture);
                game.WaitForLog(Waiting, 30, 4);
                MatchExit.LeaveAndQuit(game, keys);
                capture.Finish();
            }

            using (var capture = AlsaCapture.Start())
            using (var game = fixture.StartGame(["--mode", "continue"], capture: capture, dataDir: dataDir))
            {
                var keys = fixture.Keys;
                keys.Focus("Pellworth Cricket");
                var resumed = game.WaitForLog("Continue: School level", FirstPromptTimeout);
                Assert.Contains($"ball 4 of 12, {made} runs", resumed, StringComparison.Ordinal);
                // The runs needed are read out before the hold is asked for.
                game.WaitForLog(Waiting, 60);
                var fourth = PlayBall(game, keys, 1, 4);
                var match = BallLine().Match(fourth);
                Assert.Equal("4", match.Groups[1].Value);
                Assert.Equal(made + int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture), int.Parse(match.Groups[3].Value, CultureInfo.InvariantCulture));
                MatchExit.LeaveAndQuit(game, keys);
                capture.Finish();
            }
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    [Fact]
    public void ACareerOfTwoBattersChosenInTheMenusHandsOverTheKeyboardAtItsFirstWicket()
    {
        using var capture = AlsaCapture.Start();
        using var game = fixture.StartGame([], capture: capture, playedBefore: true);
        var keys = fixture.Keys;
        // The window opens before the sound device; a loaded machine can take a while to get there.
        game.WaitForLog("Sound device open", 120);
        keys.Focus("Pellworth Cricket");
        game.WaitForLog("Menu 'Main menu' shown at entry 0: Play", FirstPromptTimeout);
        void Press(string key, string logged)
        {
            keys.Tap(key);
            game.WaitForLog(logged, 20);
        }
        Press("Return", "Menu 'Play' shown at entry 0: Practice");
        Press("Down", "Entry 1 selected: Gameplay tutorial");
        Press("Down", "Entry 2 selected: New career");
        Press("Return", "Menu 'New career: how many batters?' shown at entry 0: One batter");
        Press("Down", "Entry 1 selected: Two batters");
        Press("Return", "Career starts with 2 players.");

        // Every ball from the left or the right is struck; the first from the middle is let through onto the wicket.
        var needed = int.Parse(Target().Match(game.WaitForLog("Career: School level, ", 20)).Groups[1].Value, CultureInfo.InvariantCulture);
        string line;
        var ball = 0;
        do
        {
            ball++;
            line = PlayBall(game, keys, ball, ball, letMiddleThrough: true);
        }
        while (!line.Contains(", wicket", StringComparison.Ordinal) && int.Parse(BallLine().Match(line).Groups[3].Value, CultureInfo.InvariantCulture) < needed);

        if (line.Contains(", wicket", StringComparison.Ordinal))
        {
            // One wicket of three: the other batter takes strike and is handed the keyboard, and the level goes on.
            const string HandsOver = "hands the keyboard to player";
            var before = game.ReadLog().Split('\n').TakeWhile(l => l != line).Count(l => l.Contains(HandsOver, StringComparison.Ordinal));
            var handOver = game.WaitForLog(HandsOver, 10, before + 1);
            Assert.Matches(@"player (1 hands the keyboard to player 2|2 hands the keyboard to player 1)\.", handOver);
            game.WaitForLog(Waiting, 60, ball + 1);
        }
        else
        {
            // The target passed first: the night, then the Domestic level.
            game.WaitForLog("Career: completed School level; num player: 2.", 10);
            game.WaitForLog("Career: Domestic level,", 60);
        }
        // Out of the match, the menus come back at New career.
        Press("Escape", "Menu 'Play' shown at entry 2: New career");
        keys.Tap("Escape");
        game.WaitForLog("Menu 'Main menu' shown", 20, 2);
        MatchExit.Quit(game, keys);
        capture.Finish();
    }

    /// <summary>Calls for the <paramref name="delivery"/>th ball of this run and strikes at its arrival; returns the career's line for it.</summary>
    private string PlayBall(GameProcess game, KeyboardDriver keys, int delivery, int ball, bool letMiddleThrough = false)
    {
        game.WaitForLog(Waiting, 60, delivery);
        keys.Hold("space", TimeSpan.FromSeconds(1.2));
        var bowled = game.WaitForLog("Delivery from", 15, delivery);
        var arrow = DeliveryLine.Arrow(bowled);
        if (letMiddleThrough && arrow == "Up")
            return Played(game, ball);
        var speed = DeliveryLine.Speed(bowled);
        var arrival = 1.5 / speed - 0.015;
        SleepUntil(TimeOf(bowled).AddSeconds(arrival - TapSeconds));
        keys.Down(arrow);
        SleepUntil(TimeOf(bowled).AddSeconds(arrival));
        keys.Up(arrow);
        return Played(game, ball);
    }

    private string Played(GameProcess game, int ball)
    {
        var line = game.WaitForLog($"Career ball {ball}/12", 15);
        output.WriteLine(line);
        return line;
    }

    [GeneratedRegex(@"Career ball (\d+)/12: (\d+) runs(?:, wicket)?; (\d+) made")]
    private static partial Regex BallLine();

    [GeneratedRegex(@"Career: School level, (\d+) runs to win")]
    private static partial Regex Target();
}
