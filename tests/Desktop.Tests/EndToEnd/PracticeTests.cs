using System.Globalization;
using System.Text.RegularExpressions;
using Pellworth.Game.Sounds;
using Xunit.Abstractions;
using static Pellworth.Desktop.Tests.EndToEnd.GameLog;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>
/// Quick play: started with --mode practice the game goes from the logo straight to practice; the player holds
/// Space, hears a ball, strikes on its arrival with the arrow key of its side and hears the runs read out.
/// Escape then leaves the match for the menus, where Quit closes the game.
/// Real key events through xdotool, the real sound device captured.
/// </summary>
[Collection(RealGameCollection.Name)]
public partial class PracticeTests(EndToEndFixture fixture, ITestOutputHelper output)
{
    private const string Ready = CapturedPractice.Ready;

    /// <summary>A side delivery struck for runs is looked for in this many deliveries (a middle ball or a missed aim takes another).</summary>
    private const int MaxDeliveries = 6;

    private const double TapSeconds = 0.06;

    [Fact]
    public void AHoldOfSpaceBowlsABallThatTheArrowKeyOfItsSideStrikesForRunsHeardOnThatSide()
    {
        using var practice = CapturedPractice.Start(fixture);
        var (game, keys, capture) = (practice.Game, practice.Keys, practice.Capture);

        // xdotool takes about 10-20 ms to deliver a key; each stroke's own timer value corrects the aim of the next.
        var lead = 0.015;
        var batHit = new SoundLibrary().Get(SoundLibrary.BatHitGround);
        int? heardRuns = null;
        for (var delivery = 1; delivery <= MaxDeliveries && heardRuns is null; delivery++)
        {
            game.WaitForLog(Ready, 60, delivery);
            keys.Hold("space", TimeSpan.FromSeconds(1.2));
            var bowled = game.WaitForLog("Delivery from", 15, delivery);
            var side = DeliveryLine().Match(bowled).Groups[1].Value;
            // A stroke is made when the key goes up; held as briefly as a quick finger, so no frame can swallow it.
            var arrow = side switch { "Left" => "Left", "Right" => "Right", _ => "Up" };
            SleepUntil(TimeOf(bowled).AddSeconds(1.5 - lead - TapSeconds));
            keys.Down(arrow);
            SleepUntil(TimeOf(bowled).AddSeconds(1.5 - lead));
            keys.Up(arrow);

            var strokeLine = game.WaitForLog("Stroke ", 10, delivery);
            var stroke = StrokeLine().Match(strokeLine);
            var timerMs = double.Parse(stroke.Groups[2].Value.Replace(',', '.'), CultureInfo.InvariantCulture);
            var runs = int.Parse(stroke.Groups[3].Value, CultureInfo.InvariantCulture);
            lead += (timerMs - 1500) / 1000;
            output.WriteLine($"Delivery {delivery} from {side}: {stroke.Value}");
            // A middle ball's hit sounds in the centre, where it cannot be told apart from the other centred sounds.
            if (runs == 0 || side == "Middle")
                continue;

            // Earlier deliveries may have scored the same runs: count their results, which come before this ball.
            var earlier = game.ReadLog().Split('\n').TakeWhile(l => l != bowled).Count(l => l.Contains($"Practice result: {runs} runs", StringComparison.Ordinal));
            game.WaitForLog($"Practice result: {runs} runs", 10, earlier + 1);
            var at = practice.CaptureTimeOf(strokeLine);
            var heard = SoundMatch.Find(capture.SoFar(at + CaptureLag + 0.7), batHit, side == "Left", at, at + CaptureLag + 0.2);
            output.WriteLine($"  stroke at {at:0.000} s of the capture; bat hit found at {heard.At:0.000} s, correlation {heard.Correlation:0.00}, gain {heard.NearGain:0.00} on the {side}, {heard.FarGain:0.00} on the other side");
            if (heard.Correlation > 0.8 && heard.NearGain > 0.2 && heard.FarGain < 0.1 * heard.NearGain)
                heardRuns = runs;
        }
        Assert.True(heardRuns is not null, $"No side delivery was struck for runs with its hit heard on its side in {MaxDeliveries} deliveries. Log:\n{game.ReadLog()}");

        // The runs and the next prompt are read out to their end before the player leaves.
        game.WaitForLogAfter($"Practice result: {heardRuns} runs", "Match event OnFinishSpeech", 30);
        practice.LeaveAndQuit();
        capture.Finish();
    }

    /// <summary>The pacer reads the FIFO behind the game: what the game plays appears about this much later in the capture (s).</summary>
    internal const double CaptureLag = 0.25;

    [GeneratedRegex(@"Delivery from (\w+)")]
    internal static partial Regex DeliveryLine();

    [GeneratedRegex(@"Stroke (\w+) at ([\d.,]+) ms: (\d+) runs")]
    internal static partial Regex StrokeLine();
}
