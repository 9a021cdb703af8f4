/*
 * Checks that StreamingAssets finds and reads files below the assets folder and nothing outside
 * it. The constructor lays out one real asset and a "secret.txt" next to the assets folder, which
 * the refusal tests try to reach by different routes. Paths that are refused give null, while
 * reads that fail give empty text or bytes and leave it to the log to say why.
 */
using Pellworth.Game.Core;
using Pellworth.Testing;

namespace Pellworth.Game.Tests.Core;

public sealed class StreamingAssetsTests : IDisposable
{
    private readonly CoreHost core = new();

    public StreamingAssetsTests()
    {
        Directory.CreateDirectory(Path.Combine(core.Folders.AssetsFolder, "audio"));
        // The "Ü" takes two bytes in UTF-8, so reading the file with a single-byte encoding would
        // change the text and fail the comparison.
        File.WriteAllText(Path.Combine(core.Folders.AssetsFolder, "audio", "groups.json"), "{ \"name\": \"Überall\" }");
        File.WriteAllText(Path.Combine(core.Folders.Root, "secret.txt"), "outside");
        core.Host.Step();
    }

    public void Dispose() => core.Dispose();

    [Fact]
    public void PathsResolveBelowTheAssetsFolder()
    {
        Assert.Equal(Path.Combine(core.Folders.AssetsFolder, "audio", "groups.json"), StreamingAssets.GetStreamingAssetsPath("audio/groups.json"));
        Assert.Equal(core.Folders.AssetsFolder, StreamingAssets.GetStreamingAssetsPath(""));
    }

    [Fact]
    public void TextIsReadAsUtf8AndAMissingFileReadsEmpty()
    {
        Assert.Equal("{ \"name\": \"Überall\" }", StreamingAssets.LoadText("audio/groups.json"));
        Assert.Contains(core.LogLines, l => l.StartsWith("Loaded: ") && l.EndsWith("groups.json"));
        Assert.Equal("", StreamingAssets.LoadText("audio/missing.json"));
        // An empty path resolves to the assets folder itself, as the test above shows, and reading
        // that gives no bytes instead of an exception.
        Assert.Empty(StreamingAssets.LoadFile(""));
    }

    [Fact]
    public void AFifoInAPackagedFilesPlaceReadsEmptyWithoutWaitingOnIt()
    {
        HostileFile.Place(HostileFile.Fifo, Path.Combine(core.Folders.AssetsFolder, "audio", "fifo.json"));

        // Opening a FIFO for reading normally waits for a writer, and there is none here. The
        // limit turns such a wait into a failure.
        HostileFile.WithinSeconds(5, () => Assert.Equal("", StreamingAssets.LoadText("audio/fifo.json")));
        Assert.Contains(core.LogLines, l => l.Contains("fifo.json") && l.Contains("not a regular file"));
    }

    /// <summary>
    /// Four ways out: climbing at once, climbing after entering a real folder, passing through a
    /// linked folder, and naming a link to the file. The last two contain no dots, so checking the
    /// text of the path would not catch them.
    /// </summary>
    [Theory]
    [InlineData("../secret.txt")]
    [InlineData("audio/../../secret.txt")]
    [InlineData("link/secret.txt")]
    [InlineData("secret-link")]
    public void PathsLeavingTheFolderAreRefusedAndLogged(string assetPath)
    {
        Directory.CreateSymbolicLink(Path.Combine(core.Folders.AssetsFolder, "link"), core.Folders.Root);
        File.CreateSymbolicLink(Path.Combine(core.Folders.AssetsFolder, "secret-link"), Path.Combine(core.Folders.Root, "secret.txt"));

        Assert.Null(StreamingAssets.GetStreamingAssetsPath(assetPath));
        Assert.Equal("", StreamingAssets.LoadText(assetPath));
        Assert.Contains(core.LogLines, l => l.Contains("Refused") && l.Contains(assetPath));
    }

    [Fact]
    public void AnAbsolutePathIsRefused()
    {
        // Path.Combine drops its first part when the second is rooted, so an absolute path would
        // replace the assets folder if it were simply joined on.
        Assert.Null(StreamingAssets.GetStreamingAssetsPath(Path.Combine(core.Folders.Root, "secret.txt")));
    }

    [Fact]
    public void ALinkThatStaysInsideIsFollowed()
    {
        // Links are judged by where they lead, not refused as such: this one ends in the "audio"
        // folder.
        Directory.CreateSymbolicLink(Path.Combine(core.Folders.AssetsFolder, "sounds"), Path.Combine(core.Folders.AssetsFolder, "audio"));
        Assert.Equal("{ \"name\": \"Überall\" }", StreamingAssets.LoadText("sounds/groups.json"));
    }

    [Fact]
    public void BackgroundReadsCallBackOnALaterTick()
    {
        // Null means that no callback has come yet, which sets it apart from the empty result of a
        // missing file.
        string? text = null;
        byte[]? missing = null;
        StreamingAssets.LoadTextAsync("audio/groups.json", t => text = t);
        StreamingAssets.LoadFileAsync("nothing.bin", b => missing = b);
        // A null callback must be accepted and must not disturb the other two reads.
        StreamingAssets.LoadTextAsync("audio/groups.json", null);
        Assert.Null(text);

        // The read runs on a worker thread: give it real time, not only ticks.
        for (var i = 0; i < 5000 && (text is null || missing is null); i++)
        {
            Thread.Sleep(1);
            // Stepping is what lets a finished read deliver its callback. The loop ends once both
            // have arrived, or after 5000 rounds, when the assertions below fail.
            core.Host.Step();
        }

        Assert.Equal("{ \"name\": \"Überall\" }", text);
        Assert.Empty(missing!);
    }
}
