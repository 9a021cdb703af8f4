using System.Diagnostics;

namespace Pellworth.Bench;

/// <summary>
/// The real game under a private Xvfb (software rendering at 1280x720), its sound sent to ALSA's null device, in a
/// data folder of its own; with the helpers to drive it and read its log.
/// </summary>
internal sealed class RealGame : IDisposable
{
    private readonly Process xvfb;
    private readonly Dictionary<string, string> environment;

    private RealGame(string folder, Process xvfb, string display)
    {
        Folder = folder;
        this.xvfb = xvfb;
        Display = display;
        var alsa = Path.Combine(folder, "asound.conf");
        File.WriteAllText(alsa, "</usr/share/alsa/alsa.conf>\npcm.!default { type null }\n");
        environment = new Dictionary<string, string>
        {
            ["DISPLAY"] = display,
            ["ALSA_CONFIG_PATH"] = alsa,
            ["PULSE_SERVER"] = $"unix:{Path.Combine(folder, "no-sound-server")}",
        };
    }

    public string Folder { get; }
    public string Display { get; }
    public string LogPath => Path.Combine(Folder, "state", "pellworth.log");
    public Process? Game { get; private set; }

    /// <summary>The game built beside the benchmarks, or the one PELLWORTH_BENCH_GAME names (a published build).</summary>
    public static string GameDll =>
        Environment.GetEnvironmentVariable("PELLWORTH_BENCH_GAME") is { Length: > 0 } dll ? dll : Path.Combine(AppContext.BaseDirectory, "pellworth.dll");

    /// <summary>A display for the game; null (and a line saying so) when Xvfb is not installed.</summary>
    public static RealGame? Open(string benchmark)
    {
        var folder = Directory.CreateTempSubdirectory("pellworth-bench-").FullName;
        var display = $":{Random.Shared.Next(2000, 3000)}";
        var xvfb = Start(benchmark, "Xvfb", [display, "-screen", "0", "1280x720x24", "-nolisten", "tcp"], new());
        if (xvfb is null)
        {
            Directory.Delete(folder, recursive: true);
            return null;
        }
        Thread.Sleep(1000);
        return new RealGame(folder, xvfb, display);
    }

    /// <summary>Starts the game with these arguments besides its data folder; the log of an earlier run is removed.</summary>
    public Process Launch(params string[] args)
    {
        if (File.Exists(LogPath))
            File.Delete(LogPath);
        Game = Start("game", "dotnet", [GameDll, "--data-dir", Folder, .. args], environment)!;
        return Game;
    }

    /// <summary>Asks the game to close as its window would, and waits for it.</summary>
    public void Close()
    {
        if (Game is not { HasExited: false } game)
            return;
        using (var kill = Process.Start("kill", ["-TERM", game.Id.ToString()]))
            kill.WaitForExit();
        if (!game.WaitForExit(30_000))
            game.Kill();
    }

    public void XdoTool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false };
        foreach (var a in args)
            start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = Display;
        using var p = Process.Start(start)!;
        p.WaitForExit();
    }

    /// <summary>The first log line holding <paramref name="text"/>, waited for up to <paramref name="seconds"/>.</summary>
    public string? WaitForLog(string text, double seconds)
    {
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed.TotalSeconds < seconds)
        {
            if (LogLines().FirstOrDefault(l => l.Contains(text, StringComparison.Ordinal)) is { } line)
                return line;
            Thread.Sleep(10);
        }
        return null;
    }

    public IEnumerable<string> LogLines()
    {
        if (!File.Exists(LogPath))
            return [];
        using var reader = new StreamReader(new FileStream(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Split('\n');
    }

    /// <summary>When a log line was written (its leading UTC stamp).</summary>
    public static DateTime StampOf(string line) =>
        DateTime.Parse(line[..24], null, System.Globalization.DateTimeStyles.AdjustToUniversal | System.Globalization.DateTimeStyles.AssumeUniversal);

    public void Dispose()
    {
        if (Game is { HasExited: false })
            Game.Kill();
        Game?.Dispose();
        if (!xvfb.HasExited)
            xvfb.Kill();
        xvfb.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    private static Process? Start(string benchmark, string file, string[] args, Dictionary<string, string> environment)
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
            Console.WriteLine($"{benchmark}: skipped, {file} is not installed (scripts/install-deps.sh installs it)");
            return null;
        }
    }
}
