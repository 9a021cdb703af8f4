using System.Globalization;
using System.Text.RegularExpressions;
using Xunit.Abstractions;
using static Pellworth.Desktop.Tests.EndToEnd.GameLog;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>
/// A challenge of two players, one over each, played with real keys: every ball is called with Space and struck
/// with the arrow of its side; after the second player's turn the ranking is read out on the real sound device and
/// the menus come back.
/// </summary>
[Collection(RealGameCollection.Name)]
public partial class ChallengeTests(EndToEndFixture fixture, ITestOutputHelper output)
{
    private const string Waiting = "Versus: waiting for the one-second hold.";
    private const double FirstPromptTimeout = 240;
    private const double TapSeconds = 0.06;

    /// <summary>
    /// Each 100 ms whose centre carries this much more (RMS) than its sides counts as speech: the voice is centred, the
    /// crowd wide stereo, so the crowd adds as much to the sides as to the centre.
    /// </summary>
    private const double CentredExcess = 0.03;

    [Fact]
    public void TwoPlayersBatAnOverEachAndTheRankingIsSpokenAtTheEnd()
    {
        using var capture = AlsaCapture.Start();
        using var game = fixture.StartGame(["--mode", "challenge"], capture: capture);
        var keys = fixture.Keys;
        var deviceOpened = TimeOf(game.WaitForLog("Sound device open", 60));
        keys.Focus("Pellworth Cricket");
        game.WaitForLog("Versus starts: 2 players, 6 balls each.", FirstPromptTimeout);

        var runs = new[] { 0, 0 };
        var lead = 0.015;
        for (var delivery = 1; ; delivery++)
        {
            game.WaitForLog(Waiting, delivery == 1 ? FirstPromptTimeout : 60, delivery);
            keys.Hold("space", TimeSpan.FromSeconds(1.2));
            var bowled = game.WaitForLog("Delivery from", 15, delivery);
            var arrow = DeliveryLine.Arrow(bowled);
            SleepUntil(TimeOf(bowled).AddSeconds(1.5 - lead - TapSeconds));
            keys.Down(arrow);
            SleepUntil(TimeOf(bowled).AddSeconds(1.5 - lead));
            keys.Up(arrow);
            var ball = BallLine().Match(game.WaitForLog("Versus ball ", 15, delivery));
            output.WriteLine(ball.Value);
            var player = int.Parse(ball.Groups[2].Value, CultureInfo.InvariantCulture);
            runs[player - 1] = int.Parse(ball.Groups[3].Value, CultureInfo.InvariantCulture);
            // The second player's turn ends at the sixth ball or a wicket, and with it the game.
            if (player == 2 && (ball.Groups[1].Value == "6" || ball.Value.Contains("wicket", StringComparison.Ordinal)))
                break;
        }
        var log = game.ReadLog();
        Assert.Contains("Versus: player 2 is in.", log, StringComparison.Ordinal);

        var over = game.WaitForLog("Versus over:", 10);
        output.WriteLine(over);
        var winner = runs[0] >= runs[1] ? 1 : 2;
        Assert.Contains(runs[0] == runs[1] ? $"place 1: player 1 and 2 with {runs[0]} runs" : $"place 1: player {winner} with {runs[winner - 1]} runs", over, StringComparison.Ordinal);
        var readOut = game.WaitForLog("Versus: the ranking is read out", 10);
        var seconds = double.Parse(LengthLine().Match(readOut).Groups[1].Value.Replace(',', '.'), CultureInfo.InvariantCulture);
        // When the ranking has been said, the menus come back.
        game.WaitForLog("CricketChallenge over: leaving the match.", 60);
        game.WaitForLog("Scene loaded: Menu", 30);
        var lines = game.ReadLog().Split('\n');
        var spokenTo = lines.SkipWhile(l => l != readOut).First(l => l.Contains("Match event OnFinishSpeech", StringComparison.Ordinal));
        game.Signal(PosixSignals.SigTerm);
        Assert.Equal(0, game.WaitForExit(30));
        var sound = capture.Finish();

        // The read-out reaches the speakers: centred speech for most of the time it takes to say.
        var from = (TimeOf(readOut) - deviceOpened).TotalSeconds;
        var to = (TimeOf(spokenTo) - deviceOpened).TotalSeconds + 0.5;
        var speech = SpeechSeconds(sound, from, to);
        output.WriteLine($"ranking of {seconds:0.0} s from {from:0.00} s to {to:0.00} s of the capture; speech heard for {speech:0.0} s");
        Assert.InRange(to - from, seconds * 0.8, seconds + 3);
        Assert.True(speech > 0.5 * seconds, $"only {speech:0.0} s of the {seconds:0.0} s ranking was heard");
    }

    private static double SpeechSeconds(CapturedSound sound, double from, double to)
    {
        var heard = 0.0;
        var mid = new float[sound.Left.Length];
        var side = new float[sound.Left.Length];
        for (var i = 0; i < mid.Length; i++)
        {
            mid[i] = (sound.Left[i] + sound.Right[i]) / 2;
            side[i] = (sound.Left[i] - sound.Right[i]) / 2;
        }
        for (var t = from; t + 0.1 <= Math.Min(to, sound.Seconds); t += 0.1)
        {
            var (centre, sides) = (sound.Rms(mid, t, t + 0.1), sound.Rms(side, t, t + 0.1));
            if (centre * centre - sides * sides > CentredExcess * CentredExcess)
                heard += 0.1;
        }
        return heard;
    }

    [GeneratedRegex(@"Versus ball (\d+)/6 of player (\d): \d+ runs(?:, wicket)?; (\d+) made")]
    private static partial Regex BallLine();

    [GeneratedRegex(@"read out \(([\d.,]+) s\)")]
    private static partial Regex LengthLine();
}
