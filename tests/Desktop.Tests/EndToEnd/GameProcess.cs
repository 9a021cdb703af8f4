using System.Diagnostics;
using System.Text;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>
/// The real game run as its own process with a private data folder and a sound device that never opens (unless the
/// caller's environment names another, as a capture does); its log is read as it grows.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder output = new();

    private readonly string soundFolder;
    private readonly bool ownsDataDir;

    private GameProcess(Process process, string dataDir, string logPath, string soundFolder, bool ownsDataDir)
    {
        this.ownsDataDir = ownsDataDir;
        this.process = process;
        DataDir = dataDir;
        LogPath = logPath;
        this.soundFolder = soundFolder;
        process.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string DataDir { get; }
    public string LogPath { get; }

    public string Output
    {
        get { lock (output) return output.ToString(); }
    }

    /// <summary>
    /// Starts the game; with <paramref name="dataDir"/> it uses that folder and leaves it in place. With
    /// <paramref name="playedBefore"/> the folder holds a settings file, as after a first run, so the menus start at
    /// once instead of the menu tutorial. <paramref name="gameDll"/> runs another copy of the built game.
    /// </summary>
    public static GameProcess Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, string? dataDir = null, bool playedBefore = false,
        string? gameDll = null)
    {
        var ownsDataDir = dataDir is null;
        dataDir ??= Directory.CreateTempSubdirectory("pellworth-e2e-").FullName;
        if (playedBefore)
        {
            Directory.CreateDirectory(Path.Combine(dataDir, "data"));
            File.WriteAllText(Path.Combine(dataDir, "data", "Settings.json"), "{}");
        }
        return Launch("dotnet", [gameDll ?? RepoPaths.GameDll, "--data-dir", dataDir, .. args], environment, dataDir, Path.Combine(dataDir, "state", "pellworth.log"), ownsDataDir);
    }

    /// <summary>
    /// Starts an installed game as a player does, without --data-dir: its files go to the XDG folders under
    /// <paramref name="home"/>, which the caller makes and removes.
    /// </summary>
    public static GameProcess StartInstalled(string executable, string home, IEnumerable<string> args, IReadOnlyDictionary<string, string?> environment)
    {
        var player = new Dictionary<string, string?>(environment)
        {
            ["HOME"] = home,
            ["XDG_DATA_HOME"] = null,
            ["XDG_STATE_HOME"] = null,
            ["XDG_CACHE_HOME"] = null,
        };
        return Launch(executable, args, player, home, Path.Combine(home, ".local", "state", "pellworth-cricket", "pellworth.log"), ownsDataDir: false);
    }

    private static GameProcess Launch(string executable, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment, string dataDir, string logPath, bool ownsDataDir)
    {
        var soundFolder = Directory.CreateTempSubdirectory("pellworth-e2e-sound-").FullName;
        var start = new ProcessStartInfo(executable)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in args)
            start.ArgumentList.Add(a);
        var sound = PrivateSound.Environment(soundFolder, PrivateSound.NoDevice);
        foreach (var (key, value) in sound.Concat(environment ?? new Dictionary<string, string?>()))
            start.Environment[key] = value;
        return new GameProcess(Process.Start(start)!, dataDir, logPath, soundFolder, ownsDataDir);
    }

    /// <summary>Sends a signal to the game's own process, as a terminal or a session manager would.</summary>
    public void Signal(int signal) => PosixSignals.Send(process.Id, signal);

    public string ReadLog() => File.Exists(LogPath)
        ? new StreamReader(new FileStream(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)).ReadToEnd()
        : "";

    /// <summary>Waits until the log holds a line containing <paramref name="text"/>; returns that line.</summary>
    public string WaitForLog(string text, double timeoutSeconds = 30) =>
        WaitForLine(ReadLog, text, timeoutSeconds) ?? throw new TimeoutException($"No log line with '{text}'. Log:\n{ReadLog()}\nOutput:\n{Output}");

    /// <summary>Waits until stdout or stderr holds a line containing <paramref name="text"/>; returns that line.</summary>
    public string WaitForOutput(string text, double timeoutSeconds = 30) =>
        WaitForLine(() => Output, text, timeoutSeconds) ?? throw new TimeoutException($"No output line with '{text}'. Output:\n{Output}");

    private string? WaitForLine(Func<string> read, string text, double timeoutSeconds)
    {
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (DateTime.UtcNow < deadline)
        {
            var line = read().Split('\n').FirstOrDefault(l => l.Contains(text, StringComparison.Ordinal));
            if (line is not null)
                return line;
            if (process.HasExited)
                break;
            Thread.Sleep(50);
        }
        return null;
    }

    public int WaitForExit(double timeoutSeconds = 30)
    {
        if (!process.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds)))
            throw new TimeoutException("The game did not exit.");
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit(5000);
        }
        process.Dispose();
        foreach (var folder in ownsDataDir ? new[] { DataDir, soundFolder } : [soundFolder])
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
