using System.Globalization;
using System.Text.RegularExpressions;
using Xunit.Abstractions;
using static Pellworth.Desktop.Tests.EndToEnd.GameLog;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>
/// A career played with real keys: three balls, left with Escape and quit from the menus, the game started again with Continue; the career
/// goes on at ball four with the runs it had.
/// </summary>
[Collection(RealGameCollection.Name)]
public partial class CareerTests(ITestOutputHelper output)
{
    private const string Waiting = "Career: waiting for the one-second hold.";
    private const double FirstPromptTimeout = 240;
    private const double TapSeconds = 0.06;

    [Fact]
    public void ACareerLeftAfterThreeBallsContinuesAtBallFourWithTheSameRuns()
    {
        using var display = XvfbDisplay.Start();
        var dataDir = Directory.CreateTempSubdirectory("pellworth-e2e-career-").FullName;
        try
        {
            int made;
            // Each run of the game plays into a capture of its own: the capture ends when the game closes its sound.
            using (var capture = AlsaCapture.Start())
            using (var game = GameProcess.Start(["--mode", "career"], Environment(capture, display), dataDir))
            {
                var keys = new KeyboardDriver(display.Display);
                keys.Focus("Pellworth Cricket");
                WaitForLine(game, Waiting, 1, FirstPromptTimeout);
                var last = "";
                for (var ball = 1; ball <= 3; ball++)
                    last = PlayBall(game, keys, ball, ball);
                made = int.Parse(BallLine().Match(last).Groups[3].Value, CultureInfo.InvariantCulture);
                WaitForLine(game, Waiting, 4, 30);
                MatchExit.LeaveAndQuit(game, keys);
                capture.Finish();
            }

            using (var capture = AlsaCapture.Start())
            using (var game = GameProcess.Start(["--mode", "continue"], Environment(capture, display), dataDir))
            {
                var keys = new KeyboardDriver(display.Display);
                keys.Focus("Pellworth Cricket");
                var resumed = WaitForLine(game, "Continue: School level", 1, FirstPromptTimeout);
                Assert.Contains($"ball 4 of 12, {made} runs", resumed, StringComparison.Ordinal);
                // The runs needed are read out before the hold is asked for.
                WaitForLine(game, Waiting, 1, 60);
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

    private static Dictionary<string, string?> Environment(AlsaCapture capture, XvfbDisplay display) =>
        new(capture.Environment) { ["DISPLAY"] = display.Display };

    /// <summary>Calls for the <paramref name="delivery"/>th ball of this run and strikes at its arrival; returns the career's line for it.</summary>
    private string PlayBall(GameProcess game, KeyboardDriver keys, int delivery, int ball)
    {
        WaitForLine(game, Waiting, delivery, 60);
        keys.Hold("space", TimeSpan.FromSeconds(1.2));
        var bowled = WaitForLine(game, "Delivery from", delivery, 15);
        var speed = DeliveryLine.Speed(bowled);
        var arrow = DeliveryLine.Arrow(bowled);
        var arrival = 1.5 / speed - 0.015;
        SleepUntil(TimeOf(bowled).AddSeconds(arrival - TapSeconds));
        keys.Down(arrow);
        SleepUntil(TimeOf(bowled).AddSeconds(arrival));
        keys.Up(arrow);
        var line = WaitForLine(game, $"Career ball {ball}/12", 1, 15);
        output.WriteLine(line);
        return line;
    }

    [GeneratedRegex(@"Career ball (\d+)/12: (\d+) runs(?:, wicket)?; (\d+) made")]
    private static partial Regex BallLine();
}
