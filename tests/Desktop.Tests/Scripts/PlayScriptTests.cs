/*
 * Runs the real play.sh in a small temporary tree where a fake dotnet comes first on the PATH. The
 * fake appends each call to a file, and the tests count the lines there that start with "build" to
 * tell whether the script built or skipped. xunit makes a new instance for each test, so each
 * starts with an unbuilt tree and no recorded calls.
 */
using System.Runtime.Versioning;
using Pellworth.Desktop.Tests.EndToEnd;

namespace Pellworth.Desktop.Tests.Scripts;

/// <summary>
/// scripts/play.sh run in a copy of the repository's outline, with a stand-in for dotnet that records its calls and
/// talks as much as a build does: the build is quiet unless it fails, and skipped when no source changed.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class PlayScriptTests : IDisposable
{
    /// <summary>
    /// Each call becomes one line of arguments in the calls file. A build prints its chatter and
    /// either fails or makes the output folder; any other call stands for the game and prints its
    /// arguments from the second on, so the tests can see what was passed through.
    /// </summary>
    private const string FakeDotnet =
        """
        #!/usr/bin/env bash
        echo "$*" >> "$PLAY_TEST_CALLS"
        if [[ $1 == build ]]; then
            echo "  Determining projects to restore... Build succeeded. 0 Warning(s)"
            if [[ -n ${PLAY_TEST_FAIL:-} ]]; then echo "Program.cs(1,1): error CS1002: ; expected"; exit 1; fi
            mkdir -p src/Desktop/bin/Release/net10.0
            exit 0
        fi
        echo "the game: ${*:2}"
        """;

    private readonly string root = Directory.CreateTempSubdirectory("pellworth-play-").FullName;

    public PlayScriptTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "scripts"));
        Directory.CreateDirectory(Path.Combine(root, "src", "Desktop"));
        Directory.CreateDirectory(Path.Combine(root, "bin"));
        File.Copy(Path.Combine(RepoPaths.Root, "scripts", "play.sh"), Path.Combine(root, "scripts", "play.sh"));
        // Succeeds at once, so that a call to it installs nothing.
        File.WriteAllText(Path.Combine(root, "scripts", "install-deps.sh"), "exit 0\n");
        File.WriteAllText(Path.Combine(root, "Directory.Build.props"), "<Project />\n");
        File.WriteAllText(Source, "class Program {}\n");
        // A carriage return after "bash" in the first line would keep the script from starting, so
        // line endings are made plain whatever this source file was saved with.
        File.WriteAllText(Path.Combine(root, "bin", "dotnet"), FakeDotnet.ReplaceLineEndings("\n") + "\n");
        File.SetUnixFileMode(Path.Combine(root, "bin", "dotnet"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private string Source => Path.Combine(root, "src", "Desktop", "Program.cs");
    private string Calls => Path.Combine(root, "calls");

    [Fact]
    public void TheBuildIsQuietAndSkippedUntilASourceChanges()
    {
        var first = Play("--help");
        Assert.Equal((0, "the game: --help\n"), (first.Status, first.Output));
        Assert.Equal("Building the game...\n", first.Errors);

        // An unchanged tree: the building notice is gone from the errors, and the calls file still
        // has its one build.
        var second = Play("--help");
        Assert.Equal((0, "the game: --help\n", ""), (second.Status, second.Output, second.Errors));
        Assert.Single(File.ReadAllLines(Calls), c => c.StartsWith("build", StringComparison.Ordinal));

        // A minute ahead, so the source is newer than the first build whatever the file system's
        // time resolution.
        File.SetLastWriteTimeUtc(Source, DateTime.UtcNow.AddMinutes(1));
        Play("--help");
        Assert.Equal(2, File.ReadAllLines(Calls).Count(c => c.StartsWith("build", StringComparison.Ordinal)));
    }

    [Fact]
    public void AFailedBuildShowsItsOutputAndTheGameDoesNotStart()
    {
        var run = Play("--help", failBuild: true);
        // The failed build's text belongs in the errors; an empty output also shows that the game
        // was not started, since the fake would have printed a line.
        Assert.Equal((1, ""), (run.Status, run.Output));
        Assert.Contains("error CS1002", run.Errors);

        // Nothing was built, so the next run tries again.
        Play("--help");
        Assert.Equal(2, File.ReadAllLines(Calls).Count(c => c.StartsWith("build", StringComparison.Ordinal)));
    }

    private CommandResult Play(string argument, bool failBuild = false)
    {
        // The tree's bin folder comes first so that the fake hides a real dotnet, while the
        // machine's own PATH still supplies the ordinary tools.
        var environment = new Dictionary<string, string?>
        {
            ["PATH"] = $"{Path.Combine(root, "bin")}:{Environment.GetEnvironmentVariable("PATH")}",
            ["PLAY_TEST_CALLS"] = Calls,
        };
        if (failBuild)
            environment["PLAY_TEST_FAIL"] = "1";
        return Command.Run("bash", [Path.Combine(root, "scripts", "play.sh"), argument], environment);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
