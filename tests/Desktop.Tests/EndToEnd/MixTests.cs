using Pellworth.Game.Sounds;
using Xunit.Abstractions;
using static Pellworth.Desktop.Tests.EndToEnd.GameLog;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>
/// The mix a player hears from the real device in practice at default settings: while a ball from the left or the
/// right comes on, it is at least 6 dB louder at the ear of its side than everything centred (heartbeat, guide
/// tone, speech). For a ball at pan -1, left minus right is the ball alone and right is everything centred.
/// </summary>
[Collection(RealGameCollection.Name)]
public class MixTests(EndToEndFixture fixture, ITestOutputHelper output)
{
    /// <summary>A ball from each side is looked for in this many deliveries (a third come from the middle).</summary>
    private const int MaxDeliveries = 20;

    [Fact]
    public void ABallFromEitherSideIsSixDecibelsAboveTheCentredSoundAtTheEarOfItsSide()
    {
        using var practice = CapturedPractice.Start(fixture);
        var (game, keys, capture) = (practice.Game, practice.Keys, practice.Capture);

        var library = new SoundLibrary();
        var measured = new Dictionary<string, double>();
        for (var delivery = 1; delivery <= MaxDeliveries && measured.Count < 2; delivery++)
        {
            game.WaitForLog(CapturedPractice.Ready, 60, delivery);
            // No stroke: the ball goes by, and the hold for the next one cuts the explanation short.
            keys.Hold("space", TimeSpan.FromSeconds(1.2));
            var bowled = game.WaitForLog("Delivery from", 15, delivery);
            var side = PracticeTests.DeliveryLine().Match(bowled).Groups[1].Value;
            if (side == "Middle" || measured.ContainsKey(side))
                continue;

            var left = side == "Left";
            var at = practice.CaptureTimeOf(bowled);
            var sound = capture.SoFar(at + PracticeTests.CaptureLag + 2.5);
            var clip = library.Get(left ? SoundLibrary.ApproachLeft : SoundLibrary.ApproachRight);
            var heard = SoundMatch.Find(sound, clip, left, at - 0.2, at + PracticeTests.CaptureLag + 0.5);
            var (near, far) = left ? (sound.Left, sound.Right) : (sound.Right, sound.Left);
            var ball = near.Zip(far, (n, f) => n - f).ToArray();
            var ratio = 20 * Math.Log10(sound.Rms(ball, heard.At, heard.At + 1.5) / sound.Rms(far, heard.At, heard.At + 1.5));
            output.WriteLine($"Delivery {delivery} from {side}: heard at {heard.At:0.000} s of the capture (correlation {heard.Correlation:0.00}), the ball {ratio:0.0} dB above the centred sound");
            Assert.True(heard.Correlation > 0.9, $"The approach sound of the {side} ball was not found in the capture (best correlation {heard.Correlation:0.00}).");
            measured[side] = ratio;
        }
        Assert.True(measured.Count == 2, $"No ball from each side in {MaxDeliveries} deliveries. Log:\n{game.ReadLog()}");
        Assert.All(measured, m => Assert.True(m.Value >= 6, $"The ball from the {m.Key} is only {m.Value:0.0} dB above the centred sound."));

        practice.LeaveAndQuit();
        capture.Finish();
    }
}
