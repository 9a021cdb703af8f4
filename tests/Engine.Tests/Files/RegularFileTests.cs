/*
 * Checks what RegularFile agrees to read: a plain, non-empty file within a byte cap, reached
 * directly or through a link. Refusals come as UnusableFileException, while a file that is not
 * there gives FileNotFoundException, and the tests hold the two apart.
 */
using Pellworth.Engine.Tests.Speech;
using Pellworth.Testing;

namespace Pellworth.Engine.Tests.Files;

public sealed class RegularFileTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    private string FilePath => Path.Combine(folder.Path, "Settings.json");

    public void Dispose() => folder.Dispose();

    [Theory]
    [MemberData(nameof(HostileFile.Kinds), MemberType = typeof(HostileFile))]
    public void WhatIsNotASmallRegularFileIsRefusedWithoutWaitingOnIt(string kind)
    {
        HostileFile.Place(kind, FilePath);

        HostileFile.WithinSeconds(5, () =>
        {
            var refused = Assert.Throws<UnusableFileException>(() => RegularFile.ReadAllBytes(FilePath, 1024 * 1024));
            // The exception must carry the path, so that a caller can tell which file was refused.
            Assert.Equal(FilePath, refused.FilePath);
        });
    }

    [Fact]
    public void AFileUpToTheCapIsReadWholeAsTextWithoutItsByteOrderMark()
    {
        // Three bytes of mark and three of text make six, so a cap of 6 just fits and 5 is
        // refused: the cap counts the mark, though the text returned leaves it out.
        File.WriteAllBytes(FilePath, [0xEF, 0xBB, 0xBF, .. "{ }"u8]);
        var empty = Path.Combine(folder.Path, "empty");
        File.WriteAllBytes(empty, []);

        Assert.Equal("{ }", RegularFile.ReadAllText(FilePath, 6));
        Assert.Throws<UnusableFileException>(() => RegularFile.ReadAllText(FilePath, 5));
        Assert.Throws<UnusableFileException>(() => RegularFile.ReadAllBytes(empty, 5));
        Assert.Throws<FileNotFoundException>(() => RegularFile.ReadAllBytes(Path.Combine(folder.Path, "missing"), 5));
    }

    [Fact]
    public void ALinkIsReadWholeAsItsTargetAndADanglingOneIsNoFile()
    {
        var target = Path.Combine(folder.Path, "kept", "Settings.json");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        // Longer than the link itself, whose length is that of the path it holds.
        var text = $"{{ \"speechVoice\": \"{new string('v', 400)}\" }}";
        File.WriteAllText(target, text);
        File.CreateSymbolicLink(FilePath, target);

        Assert.Equal(text, RegularFile.ReadAllText(FilePath, 1024));

        // The link itself is still in the folder, yet the read must report a missing file, not an
        // unusable one.
        File.Delete(target);
        Assert.Throws<FileNotFoundException>(() => RegularFile.ReadAllBytes(FilePath, 1024));
    }
}
