using System.Globalization;
using Xunit.Abstractions;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>
/// Speech against the music of the menus and the crowd of practice, in the captured sound at default volumes. A long
/// message (the menu help on I; in practice, which holds the match under its help, the welcome said again on R) is
/// heard twice: once with the speech volume at 0, which leaves the bed as it is under speech, and once as it stands. The median level of the 50 ms blocks of each is compared: the speech stands out of the bed by
/// at least 12 dB.
/// </summary>
[Collection(MenuAndSpeechCollection.Name)]
public class SpeechOverTheBedCaptureTests(EndToEndFixture fixture, ITestOutputHelper output)
{
    private const double FirstMenuTimeout = 240;

    /// <summary>Seconds of the message measured, from half a second after the key.</summary>
    private const double Measured = 4;

    /// <summary>The menus' music reaches its volume this many seconds after it starts.</summary>
    private const double MusicFadeSeconds = 3;

    [Fact]
    public void InTheMenusSpeechStandsTwelveDecibelsAboveTheMusic() =>
        AssertSpeechStandsOut("music", HelpInTheMenus);

    [Fact]
    public void InPracticeSpeechStandsTwelveDecibelsAboveTheCrowd() =>
        AssertSpeechStandsOut("crowd", HelpInPractice);

    private void AssertSpeechStandsOut(string bed, Func<string, double> helpLevel)
    {
        var under = helpLevel(Folder(muted: true));
        var heard = helpLevel(Folder(muted: false));
        // Powers add: what the speech adds to the bed is the speech.
        var speech = 10 * Math.Log10(Math.Max(1e-12, Math.Pow(10, heard / 10) - Math.Pow(10, under / 10)));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{bed} under speech {under:0.0} dB, with speech {heard:0.0} dB: speech {speech:0.0} dB, {speech - under:0.0} dB above the {bed}"));
        Assert.True(speech - under >= 12, $"Speech is only {speech - under:0.0} dB above the {bed} under it.");
    }

    /// <summary>A data folder as after a first run; <paramref name="muted"/>, with the speech volume at 0.</summary>
    private static string Folder(bool muted)
    {
        var folder = Directory.CreateTempSubdirectory("pellworth-e2e-").FullName;
        Directory.CreateDirectory(Path.Combine(folder, "data"));
        File.WriteAllText(Path.Combine(folder, "data", "Settings.json"), muted ? "{ \"voiceVolume\": 0 }" : "{}");
        return folder;
    }

    private double HelpInTheMenus(string dataDir)
    {
        try
        {
            using var capture = AlsaCapture.Start();
            using var game = fixture.StartGame([], capture: capture, dataDir: dataDir);
            var keys = fixture.Keys;
            var deviceOpened = GameLog.TimeOf(game.WaitForLog("Sound device open", 60));
            keys.Focus("Pellworth Cricket");
            var menu = GameLog.TimeOf(game.WaitForLog("Menu 'Main menu' shown at entry 0: Play", FirstMenuTimeout));
            // The opening has been said and the music has faded in.
            game.WaitForLogAfter("Menu 'Main menu' shown at entry 0: Play", "All said by the voice queue.", 30);
            Assert.True(capture.WaitUntilRead((menu - deviceOpened).TotalSeconds + PracticeTests.CaptureLag + MusicFadeSeconds), "The capture stopped.");

            var asked = (GameLog.TimeOf(PressHelp(game, keys)) - deviceOpened).TotalSeconds;
            MessageHeard(capture, asked);
            keys.Tap("Escape");
            game.WaitForLog("Help closed.", 10);
            MatchExit.Quit(game, keys);
            return MedianDb(capture.Finish(), asked);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private double HelpInPractice(string dataDir)
    {
        try
        {
            using var practice = CapturedPractice.Start(fixture, dataDir);
            // The prompt that follows the welcome has been said: R says the welcome again.
            practice.Game.WaitForLogAfter(CapturedPractice.Ready, "Match event OnFinishSpeech", 30);
            practice.Keys.Tap("r");
            var asked = practice.CaptureTimeOf(practice.Game.WaitForLog("R: saying again", 10));
            MessageHeard(practice.Capture, asked);
            practice.LeaveAndQuit();
            return MedianDb(practice.Capture.Finish(), asked);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>Waits until the capture holds what <see cref="MedianDb"/> measures of the message asked for at <paramref name="asked"/>.</summary>
    private static void MessageHeard(AlsaCapture capture, double asked) =>
        Assert.True(capture.WaitUntilRead(asked + PracticeTests.CaptureLag + 0.5 + Measured), "The capture stopped.");

    private static string PressHelp(GameProcess game, KeyboardDriver keys)
    {
        keys.Tap("i");
        return game.WaitForLog("Help opened in scene", 10);
    }

    /// <summary>The median level of the 50 ms blocks of the message, both channels, in dB of full scale.</summary>
    private static double MedianDb(CapturedSound sound, double asked)
    {
        var from = asked + PracticeTests.CaptureLag + 0.5;
        var levels = Enumerable.Range(0, (int)(Measured * 20))
            .Select(b => from + b * 0.05)
            .Select(at => 20 * Math.Log10(Math.Max(1e-6, (sound.Rms(sound.Left, at, at + 0.05) + sound.Rms(sound.Right, at, at + 0.05)) / 2)))
            .Order()
            .ToArray();
        return levels[levels.Length / 2];
    }
}
