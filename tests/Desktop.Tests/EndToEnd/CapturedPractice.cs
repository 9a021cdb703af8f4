using static Pellworth.Desktop.Tests.EndToEnd.GameLog;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>
/// The game started straight in practice (--mode practice) in a window on the shared display, its sound captured and its keys sent by xdotool,
/// waiting at practice's first prompt.
/// </summary>
internal sealed class CapturedPractice : IDisposable
{
    public const string Ready = "Practice: waiting for the one-second hold.";

    /// <summary>The first prompt comes after the first run renders every voice line and synthesises every sound (about 25 s in a debug build).</summary>
    private const double FirstPromptTimeout = 240;

    private CapturedPractice(EndToEndFixture fixture, AlsaCapture capture, string? dataDir)
    {
        Capture = capture;
        Game = fixture.StartGame(["--mode", "practice"], capture: capture, dataDir: dataDir);
        Keys = fixture.Keys;
    }

    public AlsaCapture Capture { get; }
    public GameProcess Game { get; }
    public KeyboardDriver Keys { get; }

    /// <summary>When the game opened its sound device: the start of the capture.</summary>
    public DateTime DeviceOpened { get; private set; }

    /// <summary>Started in <paramref name="dataDir"/>, which is left in place, or in a folder of its own.</summary>
    public static CapturedPractice Start(EndToEndFixture fixture, string? dataDir = null)
    {
        var practice = new CapturedPractice(fixture, AlsaCapture.Start(), dataDir);
        try
        {
            practice.DeviceOpened = TimeOf(practice.Game.WaitForLog("Sound device open", 60));
            practice.Keys.Focus("Pellworth Cricket");
            practice.Game.WaitForLog(Ready, FirstPromptTimeout);
            return practice;
        }
        catch
        {
            practice.Dispose();
            throw;
        }
    }

    /// <summary>Seconds into the capture at which the game logged <paramref name="logLine"/>.</summary>
    public double CaptureTimeOf(string logLine) => (TimeOf(logLine) - DeviceOpened).TotalSeconds;

    /// <summary>Escape leaves the match for the main menu, where End and Return choose Quit; the game exits with 0.</summary>
    public void LeaveAndQuit()
    {
        MatchExit.LeaveAndQuit(Game, Keys);
        Game.WaitForLog("Quit chosen in the menu.", 1);
    }

    public void Dispose()
    {
        Game.Dispose();
        Capture.Dispose();
    }
}
