using System.Diagnostics;

namespace Pellworth.Bench;

/// <summary>
/// Launch to the first spoken word of the main menu, with the voice cache warm (software rendering under Xvfb):
/// from starting the process to its log's "First voice line played" (and to the menu shown), five launches after one
/// that warms the cache.
/// The log stamps lines to the millisecond; the line is written in the tick that starts the clip, so the device's
/// own output latency comes on top. Target: 1.5 s.
/// Before them, a first run on the empty folder (nothing rendered yet, no settings): launch to the menu tutorial's
/// first line that names a key (target 5 s) and to the line that sets its first task (target 15 s), as its
/// narrator's log lines start them.
/// </summary>
public sealed class FirstWordBenchmark : IBenchmark
{
    private const int Launches = 5;

    // The tutorial's opening as authored: its leave and skip keys, then the selection step's task.
    private const string NamesAKey = "Tutorial narrator says: \"Press ";
    private const string SetsATask = "Tutorial narrator says: \"Find the third entry";

    public string Name => "first-word";

    public void Run()
    {
        using var game = RealGame.Open(Name);
        if (game is null)
            return;
        FirstRun(game);
        Directory.CreateDirectory(Path.Combine(game.Folder, "data"));
        var seconds = new List<double>();
        var menuSeconds = new List<double>();
        for (var i = 0; i <= Launches; i++)
        {
            File.WriteAllText(Path.Combine(game.Folder, "data", "Settings.json"), """{ "playedTutorial": true }""");
            var launched = DateTime.UtcNow;
            game.Launch();
            var menu = game.WaitForLog("Menu 'Main menu' shown", 120);
            var line = game.WaitForLog("First voice line played", 5);
            game.Close();
            if (menu is null)
            {
                Console.WriteLine($"{Name}: the main menu never showed; see {game.LogPath}");
                return;
            }
            if (i > 0)
            {
                menuSeconds.Add((RealGame.StampOf(menu) - launched).TotalSeconds);
                if (line is not null)
                    seconds.Add((RealGame.StampOf(line) - launched).TotalSeconds);
            }
            if (i == Launches)
            {
                foreach (var l in game.LogLines().Where(l => l.Length > 25).TakeWhile(l => !l.Contains("First voice line", StringComparison.Ordinal)))
                    Console.WriteLine($"{Name}:   +{(RealGame.StampOf(l) - launched).TotalSeconds:0.000} s {l[25..]}");
            }
        }
        menuSeconds.Sort();
        seconds.Sort();
        Console.WriteLine($"{Name}: launch to the main menu shown, warm cache, {Launches} launches: " +
            $"median {menuSeconds[Launches / 2]:0.00} s, worst {menuSeconds[^1]:0.00} s");
        if (seconds.Count > 0)
            Console.WriteLine($"{Name}: launch to its first spoken line: median {seconds[seconds.Count / 2]:0.00} s, worst {seconds[^1]:0.00} s (target 1.5 s)");
    }

    private void FirstRun(RealGame game)
    {
        var launched = DateTime.UtcNow;
        game.Launch();
        var key = game.WaitForLog(NamesAKey, 120);
        var task = key is null ? null : game.WaitForLog(SetsATask, 60);
        game.Close();
        string Seconds(string? line) => line is null ? "never" : $"{(RealGame.StampOf(line) - launched).TotalSeconds:0.00} s";
        Console.WriteLine($"{Name}: first run, nothing rendered: launch to the tutorial naming a key {Seconds(key)} (target 5 s), " +
            $"to its first task {Seconds(task)} (target 15 s)");
    }
}
