using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Pellworth.Game.Sounds;
using Xunit.Abstractions;
using static Pellworth.Desktop.Tests.EndToEnd.GameLog;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>
/// The settings from a match: S, then Settings; three steps of speech rate make the game menu's next words shorter in
/// the capture, and the effects volume at 0 silences the bat. Both are still in force when the game starts again.
/// </summary>
[Collection(RealGameCollection.Name)]
public partial class SettingsTests(EndToEndFixture fixture, ITestOutputHelper output)
{
    private const string GameMenu = "Menu 'Game menu' shown at entry 0: Resume";
    private const string Settings = "Menu 'Settings' shown at entry 0: Speech rate";
    private const double CaptureLag = 0.25;

    /// <summary>Speech is the centred sound louder than this (RMS of full scale) until a gap of this many seconds.</summary>
    private const double SpokenThreshold = 0.01;
    private const double SpokenGap = 0.5;

    [Fact]
    public void AFasterSpeechRateShortensTheNextLineAndEffectsAtZeroSilenceTheBatAfterARestartToo()
    {
        var dataDir = Directory.CreateTempSubdirectory("pellworth-e2e-settings-").FullName;
        try
        {
            using (var practice = CapturedPractice.Start(fixture, dataDir))
            {
                var (game, keys) = (practice.Game, practice.Keys);
                // A key that moves the selection, and the selection it makes.
                void Step(string key)
                {
                    var mark = game.LogMark;
                    keys.Tap(key);
                    game.WaitForLog(" selected: ", 10, after: mark);
                }
                void Press(string key, string logged, int nth)
                {
                    keys.Tap(key);
                    if (game.TryWaitForLog(logged, 5, nth) is null)
                    {
                        // Seen once under load: the key never reached the game (no line at all followed). Said, and sent again.
                        output.WriteLine($"{key} for \"{logged}\" was not taken within 5 s; pressed again");
                        keys.Tap(key);
                        game.WaitForLog(logged, 20, nth);
                    }
                }

                // From the game menu at Resume, down past Instructions to Settings.
                void OpenSettings(int nth)
                {
                    Step("Down");
                    Step("Down");
                    Press("Return", Settings, nth);
                }

                Press("s", GameMenu, 1);
                OpenSettings(1);
                Press("Escape", GameMenu, 2);
                var before = practice.CaptureTimeOf(game.WaitForLog(GameMenu, 1, 2));
                SpokenSpanHeard(practice.Capture, before);

                OpenSettings(2);
                foreach (var rate in new[] { 190, 205, 220 })
                    Press("Right", $"Speech at {rate} words per minute", 1);
                Press("Escape", GameMenu, 3);
                var after = practice.CaptureTimeOf(game.WaitForLog(GameMenu, 1, 3));
                SpokenSpanHeard(practice.Capture, after);

                OpenSettings(3);
                // Down to the effects volume, past the speech entries; Voice is there only where two English voices are installed.
                for (var i = 0; i < 8 && !game.ReadLog().Contains("selected: Effects volume", StringComparison.Ordinal); i++)
                    Step("Down");
                for (var level = 7; level >= 0; level--)
                    Press("Left", $"SFX volume {level}/10.", 1);
                Press("Escape", GameMenu, 4);
                Press("Escape", "Back to the match.", 1);

                var sound = practice.Capture.SoFar(after + 4);
                var (spokenBefore, spokenAfter) = (SpokenSpan(sound, before), SpokenSpan(sound, after));
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"game menu said in {spokenBefore:0.00} s at 175 words per minute, {spokenAfter:0.00} s at 220"));
                Assert.True(spokenAfter < spokenBefore * 0.92, $"{spokenAfter:0.00} s at 220 words per minute against {spokenBefore:0.00} s at 175");

                AssertTheBatIsSilent(practice);
                MatchExit.LeaveAndQuit(game, keys);
                practice.Capture.Finish();
            }

            using var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "data", "Settings.json")));
            Assert.Equal(220, saved.RootElement.GetProperty("speechRate").GetInt32());
            Assert.Equal(0f, saved.RootElement.GetProperty("sfxVolume").GetSingle());
            // The first run's log would answer the second run's first waits before the new run starts its own.
            File.Delete(Path.Combine(dataDir, "state", "pellworth.log"));
            using (var again = CapturedPractice.Start(fixture, dataDir))
            {
                again.Game.WaitForLog("Speech at 220 words per minute", 1);
                AssertTheBatIsSilent(again);
            }
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>Balls until one from a side is struck for runs; its bat hit must not be heard.</summary>
    private void AssertTheBatIsSilent(CapturedPractice practice)
    {
        var (game, keys) = (practice.Game, practice.Keys);
        var library = new SoundLibrary();
        var hits = new[] { library.Get(SoundLibrary.BatHitGround), library.Get(SoundLibrary.BatHitAir) };
        var lead = 0.015;
        var deliveries = game.ReadLog().Split('\n').Count(l => l.Contains("Delivery from", StringComparison.Ordinal));
        for (var ball = deliveries + 1; ball <= deliveries + 8; ball++)
        {
            game.WaitForLog(CapturedPractice.Ready, 60, ball);
            keys.Hold("space", TimeSpan.FromSeconds(1.2));
            var bowled = game.WaitForLog("Delivery from", 15, ball);
            var side = Regex.Match(bowled, @"Delivery from (\w+)").Groups[1].Value;
            var arrow = side switch { "Left" => "Left", "Right" => "Right", _ => "Up" };
            SleepUntil(TimeOf(bowled).AddSeconds(1.5 - lead - 0.06));
            keys.Down(arrow);
            SleepUntil(TimeOf(bowled).AddSeconds(1.5 - lead));
            keys.Up(arrow);
            var strokeLine = game.WaitForLog("Stroke ", 10, ball);
            var stroke = Regex.Match(strokeLine, @"Stroke (\w+) at ([\d.,]+) ms: (\d+) runs");
            lead += (double.Parse(stroke.Groups[2].Value.Replace(',', '.'), CultureInfo.InvariantCulture) - 1500) / 1000;
            if (stroke.Groups[3].Value == "0" || side == "Middle")
                continue;
            var at = practice.CaptureTimeOf(strokeLine);
            var sound = practice.Capture.SoFar(at + CaptureLag + 0.7);
            Assert.True(sound.Seconds > at + CaptureLag + 0.3, $"the capture holds {sound.Seconds:0.00} s; the stroke came at {at:0.00} s. Log:\n{game.ReadLog()}");
            foreach (var hit in hits)
            {
                // Heard, a hit matches its clip closely at a real gain (as the practice test finds it, above 0.8 and 0.2).
                var heard = SoundMatch.Find(sound, hit, side == "Left", at, at + CaptureLag + 0.2);
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"struck {side} for {stroke.Groups[3].Value}: {hit.Name} correlation {heard.Correlation:0.00}, gain {heard.NearGain:0.000}"));
                Assert.False(heard.Correlation > 0.8 && heard.NearGain > 0.05, $"the bat was heard with the effects volume at 0: {hit.Name} correlation {heard.Correlation:0.00}, gain {heard.NearGain:0.000}");
            }
            return;
        }
        Assert.Fail("No ball from a side was struck for runs in eight deliveries.");
    }

    /// <summary>Waits until the capture holds the whole of what <see cref="SpokenSpan"/> measures from <paramref name="at"/>: its gap of half a second, or its 6 s.</summary>
    private static void SpokenSpanHeard(AlsaCapture capture, double at)
    {
        var from = at + CaptureLag - 0.1;
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (DateTime.UtcNow < deadline)
        {
            var read = capture.SecondsRead;
            if (read >= from + 6 + SpokenGap)
                return;
            if (read > from)
            {
                var sound = capture.Stretch(from, read);
                var stretches = sound.SoundingStretches(sound.Right, SpokenThreshold);
                if (stretches.Count > 0 && sound.Seconds - stretches[^1].End > SpokenGap)
                    return;
            }
            Thread.Sleep(50);
        }
        Assert.Fail($"The capture stopped before the speech from {at:0.00} s was over.");
    }

    /// <summary>Seconds from the first to the last sound of the centred speech that follows <paramref name="at"/>, ending at a gap of half a second.</summary>
    private static double SpokenSpan(CapturedSound sound, double at)
    {
        var from = at + CaptureLag - 0.1;
        var stretches = sound.SoundingStretches(sound.Right, SpokenThreshold).Where(s => s.End > from && s.Start < from + 6).ToList();
        Assert.NotEmpty(stretches);
        var end = stretches[0].End;
        foreach (var (start, stop) in stretches.Skip(1))
        {
            if (start - end > SpokenGap)
                break;
            end = stop;
        }
        return end - Math.Max(stretches[0].Start, from);
    }
}
