/*
 * Checks how UnusableFile.SetAside gets a bad file out of the way under the same name with ".bad"
 * added. A file that can be read is copied and stays; something that cannot be read is moved, over
 * any earlier copy. When neither can be done, the call returns false and LeftInPlace gives the
 * reason for that path.
 */
using Pellworth.Engine.Tests.Speech;
using Pellworth.Testing;

namespace Pellworth.Engine.Tests.Files;

public sealed class UnusableFileTests : IDisposable
{
    private const int Cap = 1024 * 1024;

    private readonly TemporaryFolder folder = new();

    private string FilePath => Path.Combine(folder.Path, "Settings.json");
    private string Kept => FilePath + ".bad";

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AReadableFileIsCopiedOnceAndItsNewestVersionKept()
    {
        File.WriteAllText(FilePath, "{ broken");
        UnusableFile.SetAside(FilePath, Cap);
        Assert.Equal("{ broken", File.ReadAllText(Kept));
        Assert.Equal("{ broken", File.ReadAllText(FilePath));

        // The same file found again at the next start is not copied again.
        var earlier = DateTime.UtcNow.AddHours(-1);
        // Backdating the copy makes a needless second copy visible: writing it again would bring
        // its time forward from an hour ago to now.
        File.SetLastWriteTimeUtc(Kept, earlier);
        UnusableFile.SetAside(FilePath, Cap);
        Assert.Equal(earlier, File.GetLastWriteTimeUtc(Kept));

        File.WriteAllText(FilePath, "{ broken again");
        UnusableFile.SetAside(FilePath, Cap);
        Assert.Equal("{ broken again", File.ReadAllText(Kept));
        Assert.Equal([FilePath, Kept], Directory.GetFileSystemEntries(folder.Path).Order());
    }

    [Theory]
    [MemberData(nameof(HostileFile.Kinds), MemberType = typeof(HostileFile))]
    public void WhatCannotBeReadIsMovedAsideOverAnEarlierCopy(string kind)
    {
        // With the name already taken, the move has to replace a file, not merely fill a gap.
        File.WriteAllText(Kept, "an earlier bad file");
        HostileFile.Place(kind, FilePath);

        HostileFile.WithinSeconds(5, () => UnusableFile.SetAside(FilePath, Cap));

        Assert.False(Path.Exists(FilePath));
        // Each kind is known by a trait the earlier 19-byte text lacks: a folder by its "inside"
        // entry, the huge file by its 100 MiB, the rest by a length of zero.
        var moved = kind switch
        {
            HostileFile.Folder => Directory.Exists(Path.Combine(Kept, "inside")),
            HostileFile.Huge => new FileInfo(Kept).Length == 100L * 1024 * 1024,
            _ => new FileInfo(Kept).Length == 0,
        };
        Assert.True(moved, $"{Kept} is not the {kind} that was in the file's place");
    }

    [MountFact]
    public void AFileThatCannotBeKeptAsideOnAFullDiskIsLeftUntouchedAndMarked()
    {
        using var disk = SmallFileSystem.Mount();
        var path = Path.Combine(disk.Path, "career.json");
        File.WriteAllText(path, "{ \"curCareer\": 7, \"winCondition\": 25 }");
        // Taken before the disk is filled, so the comparison below covers the whole file byte for
        // byte.
        var before = File.ReadAllBytes(path);
        disk.Fill();

        Assert.False(UnusableFile.SetAside(path, Cap));

        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.False(File.Exists(path + UnusableFile.Suffix));
        var why = UnusableFile.LeftInPlace(path);
        Assert.NotNull(why);
        Assert.Equal("the disk is full", DiskProblem.Plainly(why));
        // The reason is kept by path: one that was never set aside has none.
        Assert.Null(UnusableFile.LeftInPlace(FilePath));
    }
}
