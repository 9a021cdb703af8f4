using System.Diagnostics;
using Pellworth.Desktop.Tests.EndToEnd;

namespace Pellworth.Desktop.Tests.GamesService;

/// <summary>A second game process that writes scores and steps through the games service (tests/GamesServiceWriter).</summary>
internal sealed class WriterProcess
{
    private readonly Process process;
    private readonly Task<string> output;
    private readonly Task<string> errors;

    private WriterProcess(Process process)
    {
        this.process = process;
        output = process.StandardOutput.ReadToEndAsync();
        errors = process.StandardError.ReadToEndAsync();
    }

    public static WriterProcess Start(string dataDir, string login, int count, string? address)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { WriterDll, dataDir, login, count.ToString(System.Globalization.CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        if (address is not null)
            start.ArgumentList.Add(address);
        return new WriterProcess(Process.Start(start)!);
    }

    public void AssertSucceeded()
    {
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill();
            Assert.Fail("The writer process did not finish.");
        }
        Assert.True(process.ExitCode == 0, $"The writer failed ({process.ExitCode}): {output.Result} {errors.Result}");
        Assert.DoesNotContain("locked", errors.Result + output.Result, StringComparison.OrdinalIgnoreCase);
    }

    private static string WriterDll
    {
        get
        {
            var configuration = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)).Parent!.Name;
            var path = Path.Combine(RepoPaths.Root, "tests", "GamesServiceWriter", "bin", configuration, "net10.0", "Pellworth.GamesServiceWriter.dll");
            if (!File.Exists(path))
                throw new InvalidOperationException($"The writer is not built at {path}.");
            return path;
        }
    }
}
