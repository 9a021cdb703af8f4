namespace Pellworth.Bench;

/// <summary>
/// The real game left at its main menu (software rendering under Xvfb), in the 3D look and the Blind look: the
/// processor time of its threads over 10 s after the menu has spoken, its resident memory and the loop's own figures
/// (frames drawn, allocation, managed heap). Targets: 40 % of a core in 3D, 5 % in Blind; at most 300 MB resident.
/// Then the same at the main menu after a match: launched into a career, left by Escape once it is ready, so the
/// match's voice lines, sounds and scene have been loaded and let go.
/// </summary>
public sealed class IdleMenusBenchmark : IBenchmark
{
    public string Name => "idle-menus";

    public void Run()
    {
        using var game = RealGame.Open(Name);
        if (game is null)
            return;
        Directory.CreateDirectory(Path.Combine(game.Folder, "data"));
        // The first run renders the voice lines; the measured runs start with the cache warm.
        Measure(game, "warming the cache", 0);
        Measure(game, "3D look", 0);
        Measure(game, "Blind look", 3);
        AfterAMatch(game);
    }

    private void AfterAMatch(RealGame game)
    {
        File.WriteAllText(Path.Combine(game.Folder, "data", "Settings.json"), """{ "playedTutorial": true, "graphicOption": 0 }""");
        var process = game.Launch("--mode", "career");
        if (game.WaitForLog("Match voice lines ready", 120) is null)
        {
            Console.WriteLine($"{Name}: after a match: the match never loaded; see {game.LogPath}");
            return;
        }
        Thread.Sleep(5000);
        var inMatch = ProcessorShare.ResidentMegabytes(process.Id);
        game.XdoTool("search", "--sync", "--name", "Pellworth Cricket", "windowfocus");
        game.XdoTool("key", "Escape");
        if (game.WaitForLog("Menu 'Main menu' shown", 30) is null)
        {
            Console.WriteLine($"{Name}: after a match: Escape never reached the main menu; see {game.LogPath}");
            return;
        }
        Thread.Sleep(10000);
        var rss = ProcessorShare.ResidentMegabytes(process.Id);
        game.Close();
        var loop = game.LogLines().LastOrDefault(l => l.Contains("Loop:", StringComparison.Ordinal));
        Console.WriteLine($"{Name}: after a match, back at the main menu: {rss:0} MB resident (target 300 MB); {inMatch:0} MB in the match");
        if (loop is not null)
            Console.WriteLine($"{Name}:   {loop[25..]}");
    }

    private void Measure(RealGame game, string what, int look)
    {
        // Past the first-run tutorial, in the look measured.
        File.WriteAllText(Path.Combine(game.Folder, "data", "Settings.json"), $$"""{ "playedTutorial": true, "graphicOption": {{look}} }""");
        var process = game.Launch();
        if (game.WaitForLog("Menu 'Main menu' shown", 120) is null)
        {
            Console.WriteLine($"{Name}: {what}: the main menu never showed; see {game.LogPath}");
            return;
        }
        Thread.Sleep(5000);
        var cpu = ProcessorShare.Over(process.Id, 10);
        var rss = ProcessorShare.ResidentMegabytes(process.Id);
        game.Close();
        var loop = game.LogLines().LastOrDefault(l => l.Contains("Loop:", StringComparison.Ordinal));
        Console.WriteLine($"{Name}: {what}: {cpu:0.0} % of a core (target {(look == 3 ? 5 : 40)} %), {rss:0} MB resident (target 300 MB)");
        if (loop is not null)
            Console.WriteLine($"{Name}:   {loop[25..]}");
    }
}
