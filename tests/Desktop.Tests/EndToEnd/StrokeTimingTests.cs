using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Pellworth.Desktop.Platform;
using Pellworth.Engine;
using Pellworth.Game.Sounds;
using Xunit.Abstractions;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>
/// Strokes made at the same moment after the ball is heard are judged at the same moment. The start of each side
/// ball is found in the captured sound as it is played; the arrow key goes up a fixed time after that start, sent
/// through XTEST at a precise moment, while the 3D view draws in software between ticks.
/// </summary>
[Collection(RealGameCollection.Name)]
public partial class StrokeTimingTests(EndToEndFixture fixture, ITestOutputHelper output)
{
    private const int Strokes = 10;
    private const int MaxDeliveries = 40;
    // The capture hears the game about 0.2 s after its ticks (the FIFO and ALSA's buffer), so a stroke this long after
    // the heard start lands near the ball's arrival by the game's clock, before the ball has passed.
    private const double StrokeAfterHeardStart = 1.30;
    private const double TapSeconds = 0.05;
    private const double FirstPromptTimeout = 240;
    private const ulong KeyLeft = 0xff51;
    private const ulong KeyRight = 0xff53;

    [Fact]
    public void StrokesAtOneOffsetFromTheHeardBallAreJudgedWithinThreeMilliseconds()
    {
        var display = fixture.Display;
        using var capture = AlsaCapture.Start();
        using var game = fixture.StartGame(["--mode", "practice"], capture: capture);
        var keys = fixture.Keys;
        var strokes = fixture.XTest;
        // The test's own reader of the display's key events: when the X server took each key (it may be busy).
        using var serverKeys = X11InputEvents.Open(new StopwatchClock(), display.Display) ?? throw new InvalidOperationException("No XInput 2.2 on the display.");
        var library = new SoundLibrary();

        game.WaitForLog("Sound device open", 60);
        keys.Focus("Pellworth Cricket");
        game.WaitForLog("Practice: waiting for the one-second hold.", FirstPromptTimeout);
        Assert.Contains("key and button events are read with their own times", game.ReadLog());

        // Judged stroke times (ms) as the log has them, and less the time the X server held each key event.
        var raw = new List<double>();
        var judged = new List<double>();
        var struck = 0;
        for (var delivery = 1; delivery <= MaxDeliveries && judged.Count < Strokes; delivery++)
        {
            game.WaitForLog("Practice: waiting for the one-second hold.", 60, delivery);
            var bowled = Bowl(game, keys, delivery);
            var heardNow = capture.SecondsRead;
            var side = DeliveryLine().Match(bowled).Groups[1].Value;
            if (side == "Middle")
                continue;

            var clip = library.Get(side == "Left" ? SoundLibrary.ApproachLeft : SoundLibrary.ApproachRight);
            // The ball is heard about a quarter of a second after its log line; only that stretch is read and searched,
            // so the search ends long before the stroke is due.
            var from = Math.Max(0, heardNow - 0.1);
            var sound = capture.Stretch(from, heardNow + 0.7);
            var found = SoundMatch.Find(sound, clip, side == "Left", 0, sound.Seconds - 0.06);
            var start = found with { At = from + found.At };
            if (start.Correlation < 0.9)
            {
                output.WriteLine($"Delivery {delivery} from {side}: its start was not found in the capture (correlation {start.Correlation:0.00}); not struck");
                continue;
            }
            var heardStart = HeardAt(capture, start.At);
            var arrow = side == "Left" ? KeyLeft : KeyRight;
            XTestKeys.WaitUntil(heardStart + (long)((StrokeAfterHeardStart - TapSeconds) * Stopwatch.Frequency));
            strokes.Send(arrow, down: true);
            var upAt = heardStart + (long)(StrokeAfterHeardStart * Stopwatch.Frequency);
            var late = Stopwatch.GetElapsedTime(upAt).TotalMilliseconds;
            XTestKeys.WaitUntil(upAt);
            strokes.Send(arrow, down: false);
            var serverDelay = ServerDelay(serverKeys, side == "Left" ? Key.Left : Key.Right, upAt);

            if (game.TryWaitForLog("Stroke ", 5, struck + 1) is not { } strokeLine)
            {
                output.WriteLine($"Delivery {delivery} from {side}: no stroke was judged (the ball had passed)");
                continue;
            }
            struck++;
            var stroke = StrokeLine().Match(strokeLine);
            var timerMs = double.Parse(stroke.Groups[2].Value.Replace(',', '.'), CultureInfo.InvariantCulture);
            var bowledAt = DateTime.ParseExact(bowled[..24], "yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
            var heardAfterBowled = (DateTime.UtcNow - Stopwatch.GetElapsedTime(heardStart) - bowledAt).TotalMilliseconds;
            output.WriteLine($"Delivery {delivery} from {side}: ball heard at {start.At:0.0000} s of the capture, {heardAfterBowled:0} ms after the delivery's log line (correlation {start.Correlation:0.00}); {-late:0} ms to spare; the X server took the key {serverDelay:0.0} ms after it was sent; {stroke.Value}");
            raw.Add(timerMs);
            judged.Add(timerMs - serverDelay);
        }

        MatchExit.LeaveAndQuit(game, keys);
        capture.Finish();
        foreach (var line in game.ReadLog().Split('\n').Where(l => l.Contains("Input:", StringComparison.Ordinal)))
            output.WriteLine(line);
        Assert.True(judged.Count == Strokes, $"Only {judged.Count} side balls were found in the capture. Log:\n{game.ReadLog()}");
        var spread = judged.Max() - judged.Min();
        output.WriteLine($"Judged {raw.Min():0.0} to {raw.Max():0.0} ms as sent (spread {raw.Max() - raw.Min():0.0} ms); " +
                         $"{judged.Min():0.0} to {judged.Max():0.0} ms as the X server took the keys (spread {spread:0.0} ms)");
        Assert.True(spread <= 3, $"The strokes were judged {spread:0.0} ms apart: {string.Join(", ", judged.Select(ms => ms.ToString("0.0", CultureInfo.InvariantCulture)))}");
    }

    // Holds Space until the delivery comes: a hold made while practice is still speaking is not taken.
    private static string Bowl(GameProcess game, KeyboardDriver keys, int delivery)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (true)
        {
            keys.Hold("space", TimeSpan.FromSeconds(1.2));
            try
            {
                return game.WaitForLog("Delivery from", 3, delivery);
            }
            catch (TimeoutException) when (DateTime.UtcNow < deadline)
            {
            }
        }
    }

    // Milliseconds between the moment the key's release was sent (a Stopwatch timestamp) and the X server's time of it.
    // Xvfb stamps events with CLOCK_MONOTONIC in whole milliseconds, the clock Stopwatch reads on Linux, so its time is
    // taken as it stands, half a millisecond added for the truncation: no estimate of one clock against the other.
    private static double ServerDelay(X11InputEvents events, Key key, long sentAt)
    {
        var sentMs = sentAt * 1000.0 / Stopwatch.Frequency;
        var wholeMs = Math.Floor(sentMs);
        var drained = new List<TimedInput>();
        var deadline = DateTime.UtcNow.AddSeconds(2);
        while (DateTime.UtcNow < deadline)
        {
            events.Drain(drained);
            if (drained.LastOrDefault(e => e.Key == key && !e.Pressed) is { Key: not null } release)
            {
                var delay = unchecked((int)(release.ServerTime - (uint)(long)wholeMs)) + 0.5 - (sentMs - wholeMs);
                Assert.True(delay is > -2 and < 1000, $"The X server's time of the key is {delay:0.0} ms from its sending: its clock is not this one.");
                return delay;
            }
            Thread.Sleep(1);
        }
        throw new TimeoutException($"The X server never passed on the release of {key}.");
    }

    // When the frame at this many seconds of the capture was heard, once the half second after it has been read.
    private static long HeardAt(AlsaCapture capture, double seconds)
    {
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (true)
        {
            if (capture.HeardAt(seconds) is { } heard)
                return heard;
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException("The capture stopped.");
            Thread.Sleep(2);
        }
    }

    [GeneratedRegex(@"Delivery from (\w+)")]
    private static partial Regex DeliveryLine();

    [GeneratedRegex(@"Stroke (\w+) at ([\d.,]+) ms: (\d+) runs")]
    private static partial Regex StrokeLine();
}
