namespace Pellworth.Bench;

/// <summary>
/// A process's processor time from /proc, thread by thread (each thread's schedstat: nanoseconds on a core, exact where
/// the stat file's 10 ms ticks miss a thread that wakes 1000 times a second), less its sound device's thread: on ALSA's null device,
/// which has no clock, that thread spins, as it never does on a sound card. It is the one unnamed thread other than
/// the main one ("dotnet"); the runtime's and the renderer's threads have names of their own.
/// </summary>
internal static class ProcessorShare
{
    /// <summary>Per cent of one core used over <paramref name="seconds"/> of wall time.</summary>
    public static double Over(int pid, double seconds)
    {
        var before = Nanoseconds(pid);
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        return 100 * (Nanoseconds(pid) - before) / 1e9 / seconds;
    }

    public static double ResidentMegabytes(int pid)
    {
        var line = File.ReadLines($"/proc/{pid}/status").First(l => l.StartsWith("VmRSS:", StringComparison.Ordinal));
        return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0;
    }

    private static long Nanoseconds(int pid)
    {
        long total = 0;
        foreach (var task in Directory.EnumerateDirectories($"/proc/{pid}/task"))
        {
            try
            {
                var name = File.ReadAllText(Path.Combine(task, "comm")).Trim();
                if (name == "dotnet" && Path.GetFileName(task) != pid.ToString())
                    continue;
                total += long.Parse(File.ReadAllText(Path.Combine(task, "schedstat")).Split(' ')[0]);
            }
            catch (IOException)
            {
                // A thread that ended meanwhile.
            }
        }
        return total;
    }
}
