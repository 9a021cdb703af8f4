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
    private readonly StringBuilder log = new();
    private readonly Decoder logDecoder = Encoding.UTF8.GetDecoder();
    private readonly List<string> logLines = new();
    private string logPartial = "";
    private long logRead;

    /// <summary>How often a wait looks at the log again (ms): short next to the 15 ms a stroke is judged within.</summary>
    private const int PollMilliseconds = 2;

    /// <summary>How much of the log a failed wait shows.</summary>
    private const int TailLines = 60;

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

    /// <summary>The log so far.</summary>
    public string ReadLog()
    {
        lock (log)
        {
            ReadOn();
            return log.ToString();
        }
    }

    /// <summary>Where the log stands now, in whole lines: a wait given it as <c>after</c> takes only lines written from here on.</summary>
    public int LogMark
    {
        get
        {
            lock (log)
            {
                ReadOn();
                return logLines.Count;
            }
        }
    }

    /// <summary>
    /// Waits until the log holds its <paramref name="nth"/> line with <paramref name="text"/> (and <paramref name="also"/>,
    /// if given) after the mark <paramref name="after"/>; returns that line, or fails with the log's last lines.
    /// </summary>
    public string WaitForLog(string text, double timeoutSeconds = 30, int nth = 1, string? also = null, int after = 0) =>
        TryWaitForLog(text, timeoutSeconds, nth, also, after)
        ?? throw new TimeoutException($"No line {nth} with '{text}'{(also is null ? "" : $" and '{also}'")} within {timeoutSeconds} s{(process.HasExited ? " (the game has exited)" : "")}.\n"
            + $"Last lines of the log:\n{Tail(ReadLog())}\nLast lines of the output:\n{Tail(Output)}");

    /// <summary>As <see cref="WaitForLog"/>, but null when the line does not come in time.</summary>
    public string? TryWaitForLog(string text, double timeoutSeconds = 30, int nth = 1, string? also = null, int after = 0)
    {
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        var (seen, found) = (after, 0);
        while (true)
        {
            // Looked at before the log is read, so that the last lines of a game that has just ended are still seen.
            var exited = process.HasExited;
            lock (log)
            {
                ReadOn();
                for (; seen < logLines.Count; seen++)
                {
                    var line = logLines[seen];
                    if (line.Contains(text, StringComparison.Ordinal) && (also is null || line.Contains(also, StringComparison.Ordinal)) && ++found == nth)
                        return line;
                }
            }
            if (exited || DateTime.UtcNow > deadline)
                return null;
            Thread.Sleep(PollMilliseconds);
        }
    }

    /// <summary>Waits for a line with <paramref name="then"/> that comes after the first line with <paramref name="first"/>.</summary>
    public string WaitForLogAfter(string first, string then, double timeoutSeconds)
    {
        WaitForLog(first, timeoutSeconds);
        int mark;
        lock (log)
            mark = logLines.FindIndex(l => l.Contains(first, StringComparison.Ordinal)) + 1;
        return WaitForLog(then, timeoutSeconds, after: mark);
    }

    /// <summary>Reads what the game added to its log since the last read: a poll costs only that.</summary>
    private void ReadOn()
    {
        if (!File.Exists(LogPath))
            return;
        using var file = new FileStream(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (file.Length <= logRead)
            return;
        file.Position = logRead;
        var bytes = new byte[file.Length - logRead];
        file.ReadExactly(bytes);
        logRead += bytes.Length;
        var chars = new char[logDecoder.GetCharCount(bytes, flush: false)];
        logDecoder.GetChars(bytes, chars, flush: false);
        log.Append(chars);
        var added = logPartial + new string(chars);
        var end = added.LastIndexOf('\n');
        if (end < 0)
        {
            logPartial = added;
            return;
        }
        logLines.AddRange(added[..end].Split('\n'));
        logPartial = added[(end + 1)..];
    }

    /// <summary>Waits until stdout or stderr holds a line containing <paramref name="text"/>; returns that line.</summary>
    public string WaitForOutput(string text, double timeoutSeconds = 30)
    {
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (true)
        {
            var exited = process.HasExited;
            if (Output.Split('\n').FirstOrDefault(l => l.Contains(text, StringComparison.Ordinal)) is { } line)
                return line;
            if (exited || DateTime.UtcNow > deadline)
                throw new TimeoutException($"No output line with '{text}' within {timeoutSeconds} s. Output:\n{Tail(Output)}");
            Thread.Sleep(PollMilliseconds);
        }
    }

    private static string Tail(string text) => string.Join('\n', text.Split('\n').TakeLast(TailLines));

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
