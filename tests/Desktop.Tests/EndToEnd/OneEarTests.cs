/*
 * Starts the real game on a temporary data folder with one ear turned on, then bowls ten balls and
 * plays no stroke. The time of each delivery's log line places a window in the capture, where the
 * channels are compared and the three approach clips are matched. Differing channels fail at once,
 * while wrongly told sides are gathered and asserted after the loop.
 */
using Pellworth.Game.Sounds;
using Xunit.Abstractions;
using static Pellworth.Desktop.Tests.EndToEnd.GameLog;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>
/// Practice with one ear, from the real device: both channels carry the same sound, and each ball's side is told
/// from the capture alone, by which of the three approach sounds its first 100 ms matches best; the log's side
/// only checks the answer.
/// </summary>
[Collection(RealGameCollection.Name)]
public class OneEarTests(EndToEndFixture fixture, ITestOutputHelper output)
{
    private const int Deliveries = 10;
    private const double HeadSeconds = 0.1;

    [Fact]
    public void TenBallsInOneEarAreTheSameInBothChannelsAndEachSideIsToldFromTheSoundAlone()
    {
        var dataDir = Directory.CreateTempSubdirectory("pellworth-e2e-one-ear-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(dataDir, "data"));
            // Written before the start, so that the game finds the setting when it loads.
            File.WriteAllText(Path.Combine(dataDir, "data", "Settings.json"), """{ "oneEar": true }""");
            using var practice = CapturedPractice.Start(fixture, dataDir);
            var (game, keys, capture) = (practice.Game, practice.Keys, practice.Capture);
            var library = new SoundLibrary();
            (string Side, Pellworth.Engine.AudioClip Clip)[] sides =
            [
                ("Left", library.Get(SoundLibrary.ApproachLeft)), ("Middle", library.Get(SoundLibrary.ApproachMiddle)),
                ("Right", library.Get(SoundLibrary.ApproachRight)),
            ];
            var wrong = new List<string>();
            for (var delivery = 1; delivery <= Deliveries; delivery++)
            {
                // The delivery number is the occurrence waited for, so an earlier ball's line
                // cannot answer for this one.
                game.WaitForLog(CapturedPractice.Ready, 60, delivery);
                keys.Hold("space", TimeSpan.FromSeconds(1.2));
                var bowled = game.WaitForLog("Delivery from", 15, delivery);
                var side = PracticeTests.DeliveryLine().Match(bowled).Groups[1].Value;
                var at = practice.CaptureTimeOf(bowled);
                var sound = capture.SoFar(at + PracticeTests.CaptureLag + 2);

                // For a ball at 10 s the window runs from 9.8 to 12.05 s; Max keeps the start from
                // going negative.
                var from = (int)(Math.Max(0, at - 0.2) * sound.SampleRate);
                var to = (int)((at + PracticeTests.CaptureLag + 1.8) * sound.SampleRate);
                Assert.True(sound.Left.AsSpan(from, to - from).SequenceEqual(sound.Right.AsSpan(from, to - from)), $"Delivery {delivery}: the two channels differ.");

                // The left channel stands for both, which were just found equal sample for sample
                // over this span.
                var matches = sides.Select(s => (s.Side, Match: SoundMatch.FindIn(sound.Left, sound.SampleRate, s.Clip, at - 0.2, at + PracticeTests.CaptureLag + 0.5, HeadSeconds))).ToList();
                var told = matches.MaxBy(m => m.Match.Correlation);
                output.WriteLine($"Delivery {delivery} from {side}: told {told.Side} ({string.Join(", ", matches.Select(m => $"{m.Side} {m.Match.Correlation:0.00}"))})");
                if (told.Side != side)
                    wrong.Add($"delivery {delivery} from {side} told as {told.Side}");
            }
            Assert.Empty(wrong);
            practice.LeaveAndQuit();
            capture.Finish();
        }
        finally
        {
            // The practice is disposed as the try block ends, before its folder is deleted here.
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
