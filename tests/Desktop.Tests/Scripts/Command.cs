/*
 * Starts a program without a shell, hands each argument over as it stands, and waits for it within
 * a time limit. The exit status comes back in the result and does not throw, so a caller that
 * needs success must check it.
 */
using System.Diagnostics;

namespace Pellworth.Desktop.Tests.Scripts;

/// <summary>Runs a program to its end and keeps what it printed.</summary>
internal static class Command
{
    public static CommandResult Run(string file, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, double timeoutSeconds = 60)
    {
        var start = new ProcessStartInfo(file)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in args)
            start.ArgumentList.Add(a);
        foreach (var (key, value) in environment ?? new Dictionary<string, string?>())
            start.Environment[key] = value;
        using var p = Process.Start(start) ?? throw new InvalidOperationException($"{file} did not start.");
        // Both pipes are read while the program runs: one that nobody empties would fill up, and
        // the program would block on its next write and never exit.
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds)))
        {
            // The whole tree goes, since a script's child processes would otherwise outlive it.
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} {string.Join(' ', args)} took over {timeoutSeconds} s.");
        }
        p.WaitForExit();
        return new CommandResult(p.ExitCode, output.Result, errors.Result);
    }

    public static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
