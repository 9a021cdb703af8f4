namespace Pellworth.Bench;

/// <summary>
/// A process's processor time from /proc, thread by thread, less its sound device's thread: on ALSA's null device,
/// which has no clock, that thread spins, as it never does on a sound card. It is the one unnamed thread other than
/// the main one ("dotnet"); the runtime's and the renderer's threads have names of their own.
/// </summary>
internal static class ProcessorShare
{
    private static readonly double TicksPerSecond = 100;

    /// <summary>Per cent of one core used over <paramref name="seconds"/> of wall time.</summary>
    public static double Over(int pid, double seconds)
    {
        var before = Ticks(pid);
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        return 100 * (Ticks(pid) - before) / TicksPerSecond / seconds;
    }

    public static double ResidentMegabytes(int pid)
    {
        var line = File.ReadLines($"/proc/{pid}/status").First(l => l.StartsWith("VmRSS:", StringComparison.Ordinal));
        return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0;
    }

    private static long Ticks(int pid)
    {
        long total = 0;
        foreach (var task in Directory.EnumerateDirectories($"/proc/{pid}/task"))
        {
            try
            {
                var name = File.ReadAllText(Path.Combine(task, "comm")).Trim();
                if (name == "dotnet" && Path.GetFileName(task) != pid.ToString())
                    continue;
                var stat = File.ReadAllText(Path.Combine(task, "stat"));
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                // utime and stime are the 14th and 15th fields; the first two (pid, comm) are cut off above.
                total += long.Parse(fields[11]) + long.Parse(fields[12]);
            }
            catch (IOException)
            {
                // A thread that ended meanwhile.
            }
        }
        return total;
    }
}
