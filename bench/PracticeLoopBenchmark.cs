using System.Diagnostics;

namespace Pellworth.Bench;

/// <summary>
/// The real game in practice at 1000 Hz under a private Xvfb (software rendering, 3D view at 1280x720), its sound sent
/// to ALSA's null device: a little over a minute of play (hold Space, strike with an arrow, again), then the game's own
/// figures from its log: the gaps between ticks and the main thread's processor time outside drawing for the minute,
/// and how long after the X server's time each key and button event was stamped (the input's "poll gap": events are
/// read by a thread of their own, whatever the ticks are doing). Targets: events stamped within 2 ms; the loop
/// outside drawing at most 5 % of a core.
/// </summary>
public sealed class PracticeLoopBenchmark : IBenchmark
{
    private const string Ready = "Practice: waiting for the one-second hold.";

    public string Name => "practice-loop";

    public void Run()
    {
        var folder = Directory.CreateTempSubdirectory("pellworth-bench-").FullName;
        var number = Random.Shared.Next(2000, 3000);
        using var xvfb = Start("Xvfb", [$":{number}", "-screen", "0", "1280x720x24", "-nolisten", "tcp"], new());
        if (xvfb is null)
            return;
        var display = $":{number}";
        var alsa = Path.Combine(folder, "asound.conf");
        File.WriteAllText(alsa, "</usr/share/alsa/alsa.conf>\npcm.!default { type null }\n");
        Thread.Sleep(1000);
        var environment = new Dictionary<string, string>
        {
            ["DISPLAY"] = display,
            ["ALSA_CONFIG_PATH"] = alsa,
            ["PULSE_SERVER"] = $"unix:{Path.Combine(folder, "no-sound-server")}",
        };
        var log = Path.Combine(folder, "state", "pellworth.log");
        using var game = Start("dotnet", [Path.Combine(AppContext.BaseDirectory, "pellworth.dll"), "--data-dir", folder, "--mode", "practice"], environment);
        try
        {
            if (!WaitForLog(log, Ready, 300))
            {
                Console.WriteLine($"{Name}: practice never started; see {log}");
                return;
            }
            XdoTool(display, "search", "--sync", "--name", "Pellworth Cricket", "windowfocus");
            var played = Stopwatch.StartNew();
            string[] arrows = ["Left", "Right", "Up"];
            for (var i = 0; played.Elapsed.TotalSeconds < 75; i++)
            {
                XdoTool(display, "keydown", "space", "sleep", "1.2", "keyup", "space", "sleep", "1.4", "key", "--delay", "40", arrows[i % 3], "sleep", "3");
            }
            // Escape leaves practice for the main menu, whose last entry is Quit: the game logs its figures as it ends.
            XdoTool(display, "key", "Escape");
            WaitForLog(log, "Menu 'Main menu' shown", 30);
            XdoTool(display, "key", "End", "sleep", "0.5", "key", "Return");
            game!.WaitForExit(30_000);
            foreach (var line in File.ReadLines(log).Where(l => l.Contains("Loop:", StringComparison.Ordinal) || l.Contains("Input:", StringComparison.Ordinal)))
                Console.WriteLine($"{Name}: {line[25..]}");
        }
        finally
        {
            if (game is { HasExited: false })
                game.Kill();
            if (xvfb is { HasExited: false })
                xvfb.Kill();
            Directory.Delete(folder, recursive: true);
        }
    }

    private Process? Start(string file, string[] args, Dictionary<string, string> environment)
    {
        var start = new ProcessStartInfo(file) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
            start.ArgumentList.Add(a);
        foreach (var (key, value) in environment)
            start.Environment[key] = value;
        try
        {
            var process = Process.Start(start);
            process?.BeginOutputReadLine();
            process?.BeginErrorReadLine();
            return process;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Console.WriteLine($"{Name}: skipped, {file} is not installed (scripts/install-deps.sh installs it)");
            return null;
        }
    }

    private static void XdoTool(string display, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false };
        foreach (var a in args)
            start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        using var p = Process.Start(start)!;
        p.WaitForExit();
    }

    private static bool WaitForLog(string log, string text, double seconds)
    {
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed.TotalSeconds < seconds)
        {
            if (File.Exists(log))
            {
                using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
                if (reader.ReadToEnd().Contains(text, StringComparison.Ordinal))
                    return true;
            }
            Thread.Sleep(200);
        }
        return false;
    }
}
