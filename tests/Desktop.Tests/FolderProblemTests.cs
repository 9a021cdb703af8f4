using Pellworth.Desktop.Host;

namespace Pellworth.Desktop.Tests;

public class FolderProblemTests
{
    [Theory]
    [InlineData(13, "permission denied")]
    [InlineData(30, "read-only file system")]
    [InlineData(28, "no space left on device")]
    public void TheSystemsReasonIsGivenInItsOwnWords(int errno, string reason)
    {
        var folder = Path.Combine(Path.GetTempPath(), "pellworth-never-made", "data");
        // On Unix, .NET carries the C library's error number in the HResult, which this
        // constructor sets.
        var io = new IOException("runtime text", errno);
        Assert.Equal(reason, FolderProblem.Describe(folder, io));
        // The runtime wraps the same error in an access exception, so the reason must also be
        // found in the inner exception.
        Assert.Equal(reason, FolderProblem.Describe(folder, new UnauthorizedAccessException("runtime text", io)));
    }

    [Fact]
    public void AFileWhereAFolderShouldBeIsNamed()
    {
        var file = Path.GetTempFileName();
        try
        {
            // The runtime calls this "Could not find a part of the path".
            var said = FolderProblem.Describe(Path.Combine(file, "a", "b"), new DirectoryNotFoundException("runtime text"));
            // The message names the ancestor that is in the way, not the full path that was asked
            // for.
            Assert.Equal($"'{file}' is a file, not a folder", said);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void ANamedPipeAndALinkToNothingAreNamedForWhatTheyAre()
    {
        var root = Directory.CreateTempSubdirectory("pellworth-folder-").FullName;
        try
        {
            var fifo = Path.Combine(root, "fifo");
            Pellworth.Testing.HostileFile.Place(Pellworth.Testing.HostileFile.Fifo, fifo);
            var link = Path.Combine(root, "link");
            File.CreateSymbolicLink(link, Path.Combine(root, "gone"));
            var error = new IOException("runtime text");

            Assert.Equal($"'{fifo}' is a named pipe, not a folder", FolderProblem.Describe(Path.Combine(fifo, "data"), error));
            Assert.Equal($"'{link}' is a link to '{Path.Combine(root, "gone")}', which does not exist", FolderProblem.Describe(Path.Combine(link, "data"), error));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void ANameTooLongAndAnUnknownRefusalNeverShowTheRuntimesText()
    {
        var folder = Path.Combine(Path.GetTempPath(), "pellworth-never-made", "data");
        Assert.Equal("the name is too long", FolderProblem.Describe(folder, new PathTooLongException("runtime text")));
        // With no inner exception there is no error number, and the exception's type alone gives
        // the reason.
        Assert.Equal("permission denied", FolderProblem.Describe(folder, new UnauthorizedAccessException("runtime text")));
        // A Windows-style HResult carries no error number of the C library.
        Assert.DoesNotContain("runtime text", FolderProblem.Describe(folder, new IOException("runtime text", unchecked((int)0x80070002))));
    }
}
