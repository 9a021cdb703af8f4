using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Pellworth.Game.Sounds;
using Xunit.Abstractions;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>
/// Strokes made at the same moment after the ball is heard are judged at the same moment. The start of each side
/// ball is found in the captured sound as it is played; the arrow key goes up a fixed time after that start, sent
/// through XTEST at a precise moment, while the 3D view draws in software between ticks.
/// </summary>
[Collection(RealGameCollection.Name)]
public partial class StrokeTimingTests(ITestOutputHelper output)
{
    private const int Strokes = 10;
    private const int MaxDeliveries = 40;
    private const double StrokeAfterHeardStart = 1.50;
    private const double TapSeconds = 0.05;
    private const double FirstPromptTimeout = 240;
    private const ulong KeyLeft = 0xff51;
    private const ulong KeyRight = 0xff53;

    [Fact]
    public void TenStrokesAtOneOffsetFromTheHeardBallAreJudgedWithinThreeMilliseconds()
    {
        using var display = XvfbDisplay.Start();
        using var capture = AlsaCapture.Start();
        var environment = new Dictionary<string, string?>(capture.Environment) { ["DISPLAY"] = display.Display };
        using var game = GameProcess.Start([], environment);
        var keys = new KeyboardDriver(display.Display);
        using var strokes = new XTestKeys(display.Display);
        var library = new SoundLibrary();

        game.WaitForLog("Sound device open", 60);
        keys.Focus("Pellworth Cricket");
        WaitForLine(game, "Practice: waiting for the one-second hold.", 1, FirstPromptTimeout);
        Assert.Contains("key and button events are read with their own times", game.ReadLog());

        var judged = new List<double>();
        var struck = 0;
        for (var delivery = 1; delivery <= MaxDeliveries && judged.Count < Strokes; delivery++)
        {
            WaitForLine(game, "Practice: waiting for the one-second hold.", delivery, 60);
            keys.Hold("space", TimeSpan.FromSeconds(1.2));
            var bowled = WaitForLine(game, "Delivery from", delivery, 15);
            var heardNow = CaptureSeconds(capture);
            var side = DeliveryLine().Match(bowled).Groups[1].Value;
            if (side == "Middle")
                continue;

            var clip = library.Get(side == "Left" ? SoundLibrary.ApproachLeft : SoundLibrary.ApproachRight);
            var sound = CaptureUpTo(capture, heardNow + 0.9);
            var start = SoundMatch.Find(sound, clip, side == "Left", heardNow - 0.1, heardNow + 0.6, headSeconds: 0.2);
            var heardStart = capture.HeardAt(start.At) ?? throw new InvalidOperationException("The ball was found in sound not yet read.");
            var arrow = side == "Left" ? KeyLeft : KeyRight;
            XTestKeys.WaitUntil(heardStart + (long)((StrokeAfterHeardStart - TapSeconds) * Stopwatch.Frequency));
            strokes.Send(arrow, down: true);
            XTestKeys.WaitUntil(heardStart + (long)(StrokeAfterHeardStart * Stopwatch.Frequency));
            strokes.Send(arrow, down: false);

            struck++;
            var stroke = StrokeLine().Match(WaitForLine(game, "Stroke ", struck, 10));
            var timerMs = double.Parse(stroke.Groups[2].Value.Replace(',', '.'), CultureInfo.InvariantCulture);
            var bowledAt = DateTime.ParseExact(bowled[..24], "yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
            var heardAfterBowled = (DateTime.UtcNow - Stopwatch.GetElapsedTime(heardStart) - bowledAt).TotalMilliseconds;
            output.WriteLine($"Delivery {delivery} from {side}: ball heard at {start.At:0.0000} s of the capture, {heardAfterBowled:0} ms after the delivery's log line (correlation {start.Correlation:0.00}); {stroke.Value}");
            if (start.Correlation > 0.9)
                judged.Add(timerMs);
        }

        Assert.True(judged.Count == Strokes, $"Only {judged.Count} side balls were found in the capture. Log:\n{game.ReadLog()}");
        var spread = judged.Max() - judged.Min();
        output.WriteLine($"Judged {judged.Min():0.0} to {judged.Max():0.0} ms: spread {spread:0.0} ms");
        Assert.InRange(spread, 0, 3);
        keys.Tap("Escape");
        game.WaitForExit(30);
        capture.Finish();
    }

    // Seconds of sound the pacer has read so far.
    private static double CaptureSeconds(AlsaCapture capture) =>
        File.Exists(capture.CapturePath) ? (double)new FileInfo(capture.CapturePath).Length / AlsaCapture.BytesPerSecond : 0;

    private static CapturedSound CaptureUpTo(AlsaCapture capture, double seconds)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (CaptureSeconds(capture) < seconds && DateTime.UtcNow < deadline)
            Thread.Sleep(5);
        using var file = new FileStream(capture.CapturePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[file.Length / 8 * 8];
        file.ReadExactly(bytes);
        return CapturedSound.FromRawFloatStereo(bytes, AlsaCapture.SampleRate);
    }

    private static string WaitForLine(GameProcess game, string text, int nth, double timeoutSeconds)
    {
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (true)
        {
            var lines = game.ReadLog().Split('\n').Where(l => l.Contains(text, StringComparison.Ordinal)).ToList();
            if (lines.Count >= nth)
                return lines[nth - 1];
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"No line {nth} with '{text}' within {timeoutSeconds} s. Log:\n{game.ReadLog()}\nOutput:\n{game.Output}");
            Thread.Sleep(2);
        }
    }

    [GeneratedRegex(@"Delivery from (\w+)")]
    private static partial Regex DeliveryLine();

    [GeneratedRegex(@"Stroke (\w+) at ([\d.,]+) ms: (\d+) runs")]
    private static partial Regex StrokeLine();
}
