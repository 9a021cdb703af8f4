/*
 * Exercises AtomicFile on a real folder: which leftover temporary files it clears, what a write
 * does to a symbolic link in its path, and what is left when the disk runs out. xUnit makes a new
 * instance for each test, so each has its own folder, which Dispose gives up afterwards. The
 * full-disk test works on a small mounted file system instead.
 */
using Pellworth.Engine.Tests.Speech;
using Pellworth.Testing;

namespace Pellworth.Engine.Tests.Files;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void StaleTemporaryFilesOfOurNamingAreRemovedAndNothingElse()
    {
        // One reading of the clock both dates the files and is handed to the call, so the ages it
        // sees stay two hours and five seconds however slowly the set-up runs.
        var now = DateTime.UtcNow;
        string Place(string name, TimeSpan age)
        {
            var path = Path.Combine(folder.Path, name);
            File.WriteAllText(path, "x");
            File.SetLastWriteTimeUtc(path, now - age);
            return path;
        }
        var stale = Place($".Settings.json.{Guid.NewGuid():N}.tmp", TimeSpan.FromHours(2));
        var fresh = Place($".score.json.{Guid.NewGuid():N}.tmp", TimeSpan.FromSeconds(5));
        // At nine days these are far older than the stale file, so only their names can save them;
        // ".hidden.tmp" comes closest, lacking just the 32 hex digits before its ending.
        var others = new[]
        {
            Place("Settings.json", TimeSpan.FromDays(9)),
            Place("notes.tmp", TimeSpan.FromDays(9)),
            Place(".hidden.tmp", TimeSpan.FromDays(9)),
        };

        Assert.Equal(1, AtomicFile.RemoveStaleTemporaryFiles(folder.Path, now));

        Assert.False(File.Exists(stale));
        Assert.All(others.Append(fresh), path => Assert.True(File.Exists(path), path));
    }

    [Fact]
    public void AWriteReplacesAPlantedLinkInsteadOfFollowingIt()
    {
        var target = Path.Combine(folder.Path, "elsewhere");
        File.WriteAllText(target, "not ours");
        var path = Path.Combine(folder.Path, "line.wav");
        File.CreateSymbolicLink(path, target);

        AtomicFile.WriteAllText(path, "ours");

        Assert.Equal("not ours", File.ReadAllText(target));
        // A null LinkTarget proves that a plain file took the link's name; the text below would
        // read the same through a link.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal("ours", File.ReadAllText(path));
    }

    [Fact]
    public void AWriteThroughALinkWritesItsTargetAndKeepsTheLink()
    {
        var target = Path.Combine(folder.Path, "kept", "career.json");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        var path = Path.Combine(folder.Path, "career.json");
        File.CreateSymbolicLink(path, target);

        // Dangling at first: the target is made, as a shell's redirection makes it.
        AtomicFile.WriteAllText(path, "first", throughLink: true);
        // The second write meets a target that exists, so both states of the link are covered.
        AtomicFile.WriteAllText(path, "second", throughLink: true);

        Assert.Equal(target, new FileInfo(path).LinkTarget);
        Assert.Equal("second", File.ReadAllText(target));
        Assert.Equal([path, Path.GetDirectoryName(target)], Directory.GetFileSystemEntries(folder.Path).Order());
    }

    [MountFact]
    public void AWriteToAFullDiskFailsLeavingTheOldFileAndNoTemporaryFile()
    {
        using var disk = SmallFileSystem.Mount();
        var path = Path.Combine(disk.Path, "Settings.json");
        File.WriteAllText(path, "old");
        disk.Fill();

        Assert.Throws<IOException>(() => AtomicFile.WriteAllBytes(path, new byte[64 * 1024]));

        Assert.Equal("old", File.ReadAllText(path));
        // Order compares by culture, which puts "filler" before "Settings.json"; an ordinal
        // comparison would put the capital first. A temporary file left behind would show as a
        // third name.
        Assert.Equal(["filler", "Settings.json"], Directory.GetFileSystemEntries(disk.Path).Select(Path.GetFileName).Order());
    }
}
