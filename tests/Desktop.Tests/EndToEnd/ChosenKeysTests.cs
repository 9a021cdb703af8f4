using System.Globalization;
using Xunit.Abstractions;
using static Pellworth.Desktop.Tests.EndToEnd.GameLog;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>
/// Keys the player chose, saved in Settings.json: the real game strikes on them at the ball's arrival and opens the
/// help on the chosen help key. Real key events through xdotool.
/// </summary>
[Collection(RealGameCollection.Name)]
public class ChosenKeysTests(EndToEndFixture fixture, ITestOutputHelper output)
{
    private const double TapSeconds = 0.06;

    [Fact]
    public void TheSavedStrikeAndHelpKeysStrikeOnTheirSideAndOpenTheHelp()
    {
        var dataDir = Directory.CreateTempSubdirectory("pellworth-e2e-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(dataDir, "data"));
            File.WriteAllText(Path.Combine(dataDir, "data", "Settings.json"),
                """{ "keys": { "StrikeLeft": ["J"], "StrikeMiddle": ["K"], "StrikeRight": ["L"], "Help": ["H"] } }""");
            using var practice = CapturedPractice.Start(fixture, dataDir);
            var (game, keys) = (practice.Game, practice.Keys);

            keys.Hold("space", TimeSpan.FromSeconds(1.2));
            var bowled = game.WaitForLog("Delivery from", 15);
            var side = PracticeTests.DeliveryLine().Match(bowled).Groups[1].Value;
            var key = side switch { "Left" => "j", "Right" => "l", _ => "k" };
            // xdotool takes about 10 to 20 ms to deliver a key.
            SleepUntil(TimeOf(bowled).AddSeconds(1.5 - 0.015 - TapSeconds));
            keys.Down(key);
            SleepUntil(TimeOf(bowled).AddSeconds(1.5 - 0.015));
            keys.Up(key);

            var stroke = PracticeTests.StrokeLine().Match(game.WaitForLog("Stroke ", 10));
            output.WriteLine($"Delivery from {side}, struck with {key}: {stroke.Value}");
            Assert.Equal(side, stroke.Groups[1].Value);
            Assert.InRange(double.Parse(stroke.Groups[2].Value.Replace(',', '.'), CultureInfo.InvariantCulture), 1400, 1600);

            game.WaitForLog(CapturedPractice.Ready, 60, 2);
            keys.Tap("h");
            game.WaitForLog("Help opened in scene", 10);
            keys.Tap("Escape");
            game.WaitForLog("Help closed.", 10);
            practice.LeaveAndQuit();
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
