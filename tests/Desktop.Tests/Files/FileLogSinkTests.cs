using Pellworth.Desktop.Files;
using Pellworth.Engine;
using Pellworth.Testing;

namespace Pellworth.Desktop.Tests.Files;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pellworth-log-").FullName;
    private readonly StringWriter stderr = new();

    private string LogPath => Path.Combine(folder, FileLogSink.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Splits the fallback text afresh on each use, so it reflects what has been written up to that
    /// moment.
    /// </summary>
    private string[] Said => stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void AFolderInTheLogsPlaceIsSaidOnceAndTheLinesGoToStderr()
    {
        // A folder with the log's own name makes opening the file fail without touching any
        // permissions.
        Directory.CreateDirectory(LogPath);

        using var sink = new FileLogSink(folder, fallback: stderr);
        sink.Write(LogLevel.Info, "first");
        sink.Write(LogLevel.Error, "second");

        Assert.False(sink.IsWriting);
        Assert.Single(Said, l => l.Contains("cannot be written"));
        Assert.EndsWith("INFO first", Said[1]);
        Assert.EndsWith("ERROR second", Said[2]);
    }

    [Fact]
    public void AFolderInThePreviousLogsPlaceStillLeavesALog()
    {
        File.WriteAllText(LogPath, "the last run\n");
        // The old log cannot be moved to this name, yet the new run must still get its log and say
        // nothing on stderr.
        Directory.CreateDirectory(LogPath + ".1");

        using (var sink = new FileLogSink(folder, fallback: stderr))
            sink.Write(LogLevel.Info, "this run");

        Assert.EndsWith("INFO this run", File.ReadAllText(LogPath).TrimEnd());
        Assert.Empty(Said);
    }

    [Fact]
    public void ALinkedLogWithAFolderInThePreviousLogsPlaceKeepsItsTargetsLinesUpToTheCap()
    {
        var target = Path.Combine(folder, "kept.log");
        var lastRun = string.Concat(Enumerable.Range(1, 100).Select(i => $"line {i} of the last run\n"));
        File.WriteAllText(target, lastRun);
        File.CreateSymbolicLink(LogPath, target);
        Directory.CreateDirectory(LogPath + ".1");

        using (var sink = new FileLogSink(folder, maxBytes: 4000, fallback: stderr))
        {
            sink.Write(LogLevel.Info, "this run");
            for (var i = 0; i < 40; i++)
                sink.Write(LogLevel.Info, $"line {i:00} " + new string('x', 60));
        }

        Assert.StartsWith(lastRun, File.ReadAllText(target));
        Assert.Contains("INFO this run", File.ReadAllText(target));
        Assert.Single(Said, l => l.Contains("cannot be written") && l.Contains("full"));
        Assert.EndsWith("line 39 " + new string('x', 60), Said[^1]);
    }

    [Fact]
    public void TheLastRunsLogIsKeptAndTheLogIsRotatedAtItsCap()
    {
        File.WriteAllText(LogPath, "the last run\n");
        using var sink = new FileLogSink(folder, maxBytes: 1000, fallback: stderr);
        // Nothing has been written yet: opening the sink is what moves the last run's log aside.
        Assert.Equal("the last run\n", File.ReadAllText(LogPath + ".1"));

        // Each message has 68 characters, so 40 make at least 2720 bytes. With a cap of 1000 that
        // forces more than one rotation, which pushes the last run's text out of the ".1" file.
        for (var i = 0; i < 40; i++)
            sink.Write(LogLevel.Info, $"line {i:00} " + new string('x', 60));

        Assert.InRange(new FileInfo(LogPath).Length, 1, 1000);
        // A file is moved aside only once it has reached the cap, so it may exceed 1000 bytes by
        // part of one line.
        Assert.InRange(new FileInfo(LogPath + ".1").Length, 1000, 1100);
        Assert.Contains("line 39", File.ReadAllText(LogPath));
        Assert.DoesNotContain("the last run", File.ReadAllText(LogPath + ".1"));
        Assert.Empty(Said);
    }

    [MountFact]
    public void AReadOnlyStateFolderIsSaidOnceAndTheGameGoesOn()
    {
        using var disk = SmallFileSystem.Mount();
        disk.MakeReadOnly();

        using var sink = new FileLogSink(disk.Path, fallback: stderr);
        sink.Write(LogLevel.Warning, "still said");

        Assert.False(sink.IsWriting);
        Assert.Single(Said, l => l.Contains("cannot be written") && l.Contains("Read-only"));
        Assert.EndsWith("WARN still said", Said[^1]);
    }

    [MountFact]
    public void AFullDiskNeverThrowsOutOfTheLogFromAnyThread()
    {
        using var disk = SmallFileSystem.Mount();
        // The sink opens while there is still room, so the failure comes from a later write and
        // not from opening the file.
        using var sink = new FileLogSink(disk.Path, fallback: stderr);
        disk.Fill();
        Log.AddSink(sink.Write);
        try
        {
            // An exception that escaped on this thread would end the whole test process. Joining
            // it before the next call keeps the two writes in order.
            var deviceThread = new Thread(() => Log.Info("from the audio device thread"));
            deviceThread.Start();
            deviceThread.Join();
            Log.Error("from the tick thread", new IOException("No space left on device"));
        }
        finally
        {
            // The log is shared by the whole process, so the sink has to come off before it is
            // disposed, even when the test fails.
            Log.RemoveSink(sink.Write);
        }

        Assert.False(sink.IsWriting);
        Assert.Single(Said, l => l.Contains("cannot be written") && l.Contains("No space left on device"));
        Assert.Contains(Said, l => l.EndsWith("INFO from the audio device thread", StringComparison.Ordinal));
        Assert.Contains(Said, l => l.Contains("ERROR from the tick thread"));
    }
}
