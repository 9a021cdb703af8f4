using System.Diagnostics;

namespace Pellworth.Bench;

/// <summary>
/// The real game in practice at 1000 Hz under a private Xvfb (software rendering, 3D view at 1280x720), its sound sent
/// to ALSA's null device: a little over a minute of play (hold Space, strike with an arrow, again), then the game's own
/// figures from its log: the gaps between ticks, the tick thread's processor time and the window thread's for the
/// minute, and how long after the X server's time each key and button event was stamped (the input's "poll gap":
/// events are read by a thread of their own, whatever the ticks are doing). Targets: events stamped within 2 ms; the
/// tick thread at most 5 % of a core; tick gaps at most 2 ms at the 99th percentile, whatever a frame costs to draw.
/// </summary>
public sealed class PracticeLoopBenchmark : IBenchmark
{
    private const string Ready = "Practice: waiting for the one-second hold.";

    public string Name => "practice-loop";

    public void Run()
    {
        using var game = RealGame.Open(Name);
        if (game is null)
            return;
        game.Launch("--mode", "practice");
        if (game.WaitForLog(Ready, 300) is null)
        {
            Console.WriteLine($"{Name}: practice never started; see {game.LogPath}");
            return;
        }
        game.XdoTool("search", "--sync", "--name", "Pellworth Cricket", "windowfocus");
        var played = Stopwatch.StartNew();
        string[] arrows = ["Left", "Right", "Up"];
        for (var i = 0; played.Elapsed.TotalSeconds < 75; i++)
            game.XdoTool("keydown", "space", "sleep", "1.2", "keyup", "space", "sleep", "1.4", "key", "--delay", "40", arrows[i % 3], "sleep", "3");
        game.Close();
        foreach (var line in game.LogLines().Where(l => l.Contains("Loop:", StringComparison.Ordinal) || l.Contains("Input:", StringComparison.Ordinal)))
            Console.WriteLine($"{Name}: {line[25..]}");
    }
}
