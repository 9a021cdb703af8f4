/*
 * Tests the disk side of the voice lines: damaged or odd cache files, full and read-only disks,
 * two writers at once, and pruning. Most tests go through a VoiceLineService, where WarmUp
 * finishes the lines before it returns and the fake synthesizer's count tells a render from a
 * read; the others call VoiceCache directly. Since a service also keeps lines in memory, a test
 * that wants the disk read makes a new service on the same folder.
 */
using System.Buffers.Binary;
using Pellworth.Testing;

namespace Pellworth.Engine.Tests.Speech;

[Collection(DiskHeavyCollection.Name)]
public sealed class VoiceCacheTests : IDisposable
{
    private const string Line = "Play resumes after the drinks break.";

    private readonly TemporaryFolder cache = new();
    private readonly TestHost host = new();

    public void Dispose() => cache.Dispose();

    /// <summary>
    /// Each call gives a service with an empty memory and a render count starting at zero, while
    /// the host is shared; without a folder it uses the test's own.
    /// </summary>
    private (VoiceLineService Lines, FakeSynthesizer Synthesizer) NewService(string? folder = null)
    {
        var synthesizer = new FakeSynthesizer();
        var speech = new SpeechService(host.Runtime, synthesizer);
        return (new VoiceLineService(synthesizer, speech, folder ?? cache.Path, host.Runtime.Dispatcher), synthesizer);
    }

    /// <summary>
    /// Has a throwaway service render the line and returns the one file that made, so that a test
    /// can spoil exactly the path a later service will look up.
    /// </summary>
    private string CachedFile(string? folder = null)
    {
        var (first, _) = NewService(folder);
        first.WarmUp([Line]);
        return Assert.Single(Directory.GetFiles(first.Folder));
    }

    [Theory]
    [MemberData(nameof(HostileFile.Kinds), MemberType = typeof(HostileFile))]
    public void SomethingElseInALinesPlaceIsRenderedOverWithoutWaitingOnIt(string kind)
    {
        var file = CachedFile();
        File.Delete(file);
        HostileFile.Place(kind, file);
        using var log = new LogCapture();

        var (lines, synthesizer) = NewService();
        HostileFile.WithinSeconds(10, () => lines.WarmUp([Line]));

        Assert.Equal(1, synthesizer.Renders);
        // The samples must be those of the tone itself, half a second at 8000 a second or 4000 in
        // all, which rules out silence standing in for a failed line.
        Assert.Equal(FakeSynthesizer.Tone(Line, 0.5).Samples, lines.Get(Line).Clip!.Samples);
        Assert.Contains(log.Lines, l => l.Contains(Path.GetFileName(file)) && l.Contains("damaged"));
        Assert.DoesNotContain(log.Lines, l => l.Contains(Line) && l.Contains("could not be rendered"));
    }

    [MountFact]
    public void ADamagedLineInAReadOnlyCacheIsRenderedAndPlayed()
    {
        // Room for a line above the margin the cache leaves for the saves.
        using var disk = SmallFileSystem.Mount(kilobytes: (int)(VoiceCache.DefaultFreeMarginBytes / 1024) + 1024);
        var file = CachedFile(disk.Path);
        // The first 100 bytes keep the start of the file but lose nearly all its samples. This has
        // to happen before the disk turns read-only.
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..100]);
        disk.MakeReadOnly();
        using var log = new LogCapture();

        var (lines, synthesizer) = NewService(disk.Path);
        lines.WarmUp([Line]);

        Assert.Equal(1, synthesizer.Renders);
        Assert.Equal(FakeSynthesizer.Tone(Line, 0.5).Samples, lines.Get(Line).Clip!.Samples);
        // The damaged file cannot be deleted here; that must be logged and must not cost the
        // player the line.
        Assert.Contains(log.Lines, l => l.Contains("Could not remove") && l.Contains(Path.GetFileName(file)));
        Assert.DoesNotContain(log.Lines, l => l.Contains(Line) && l.Contains("could not be rendered"));
    }

    [MountFact]
    public void OnAFullDiskLinesStillArriveAndNoTemporaryFileIsLeft()
    {
        using var disk = SmallFileSystem.Mount();
        disk.Fill();
        using var log = new LogCapture();

        var (lines, _) = NewService(disk.Path);
        lines.WarmUp([Line, "Another line."]);

        Assert.Equal(FakeSynthesizer.Tone(Line, 0.5).Samples, lines.Get(Line).Clip!.Samples);
        Assert.Contains(log.Lines, l => l.Contains("could not be written"));
        Assert.Equal(["filler", "voice-lines"], Directory.GetFileSystemEntries(disk.Path).Select(Path.GetFileName).Order());
        // The folder itself could still be made on the full disk, so it is looked into separately
        // for half-written files.
        Assert.Empty(Directory.GetFileSystemEntries(lines.Folder));
    }

    [MountFact]
    public void TheCacheStopsGrowingWhereTheDiskWouldKeepLessThanItsMarginForTheSaves()
    {
        // Half of the 1024 kB disk, which leaves room for sixteen lines of 32,000 bytes at most
        // before the cache must stop.
        const int margin = 512 * 1024;
        using var disk = SmallFileSystem.Mount(kilobytes: 1024);
        var folder = Path.Combine(disk.Path, "voice-lines");
        var lines = new VoiceCache(folder, freeMarginBytes: margin);
        using var log = new LogCapture();

        // 60 lines of 32 kB: more than the disk holds.
        for (var i = 0; i < 60; i++)
            lines.Write(Path.Combine(folder, $"{i}.wav"), FakeSynthesizer.Tone($"Line {i}", 2));

        Assert.InRange(new DriveInfo(disk.Path).AvailableFreeSpace, margin, 1024 * 1024);
        Assert.NotEmpty(Directory.GetFiles(folder));
        // Dozens of the sixty writes are turned away, yet the log may say so only once.
        Assert.Single(log.Lines, l => l.Contains("could not be written"));
        // Stands for a save: it must still fit after the cache has taken all it may, or this line
        // throws.
        File.WriteAllBytes(Path.Combine(disk.Path, "Settings.json"), new byte[4096]);
    }

    [Fact]
    public void AFileInTheCacheFoldersPlaceIsLoggedOnceNotForEveryLine()
    {
        File.WriteAllText(Path.Combine(cache.Path, "voice-lines"), "not a folder");
        using var log = new LogCapture();

        var (lines, synthesizer) = NewService();
        lines.WarmUp(Enumerable.Range(1, 40).Select(i => $"Line {i}."));

        // With nowhere to store them, all forty lines must still be rendered; only the complaint
        // is limited to one.
        Assert.Equal(40, synthesizer.Renders);
        Assert.Single(log.Lines, l => l.Contains("voice-lines") && l.Contains("could not be written"));
    }

    [Fact]
    public void ALineIsReadIntoItsOwn16BitSamplesWithNoFileSizedBufferLeftBehind()
    {
        // Five seconds at 22,050 a second make 110,250 samples, running from -1000 to 999 over and
        // over, so a shifted or cut read would not compare equal.
        var samples = Enumerable.Range(0, 5 * 22050).Select(i => (short)(i % 2000 - 1000)).ToArray();
        var voice = new VoiceCache(cache.Path);
        var path = Path.Combine(cache.Path, "line.wav");
        voice.Write(path, new AudioClip(Line, samples, 22050, 1));
        // This first read takes the one-time costs, such as compiling the method, out of the
        // measurement that follows.
        voice.Read(path, Line);

        // The counter covers this thread alone, so work on other threads does not disturb it. The
        // samples take 220,500 bytes, and the limit below allows 16 kB on top.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var read = voice.Read(path, Line);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(samples, read!.Pcm16);
        // The samples' own array and a few small objects; a buffer of the file would double it.
        Assert.InRange(allocated, 2 * samples.Length, 2 * samples.Length + 16 * 1024);
    }

    [Fact]
    public void SilenceIsNotCached()
    {
        var silent = new SilentSpeechSynthesizer();
        var lines = new VoiceLineService(silent, new SpeechService(host.Runtime, silent), cache.Path, host.Runtime.Dispatcher);

        lines.WarmUp([Line]);

        Assert.True(lines.Get(Line).Clip!.Length > 0);
        // Not even the folder may be made when there is nothing worth storing.
        Assert.False(Directory.Exists(lines.Folder));
    }

    [Fact]
    public void TwoRenderersWritingTheSameLinesAtOnceLeaveOnlyWholeFiles()
    {
        // The number makes every text different, and the zero to six dots after it vary the length
        // and with it the tone.
        var texts = Enumerable.Range(1, 60).Select(i => $"Line {i}{new string('.', i % 7)}").ToList();
        var (first, _) = NewService();
        var (second, _) = NewService();
        // Holds each thread until both have arrived, so their writes really do overlap.
        using var start = new Barrier(2);
        // Threads of their own, as two processes would be; the renders and writes run on the pool.
        var renderers = new[] { first, second }.Select(lines => new Thread(() => { start.SignalAndWait(); lines.WarmUp(texts); })).ToList();
        renderers.ForEach(t => t.Start());
        renderers.ForEach(t => t.Join());

        var files = Directory.GetFiles(first.Folder);
        // Sixty files, not 120: both services give a line the same name. A leftover temporary file
        // would also upset the count.
        Assert.Equal(texts.Count, files.Length);
        Assert.All(files, file =>
        {
            var bytes = File.ReadAllBytes(file);
            // A WAV file holds its own length less eight in the four bytes from offset 4, lowest
            // byte first, so a file cut short or mixed from two writes of different lengths gives
            // itself away.
            Assert.Equal(bytes.Length - 8, (int)BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(4)));
        });
        // Reading all sixty lines back without a render shows that the contents are accepted too,
        // not just the lengths.
        var (third, synthesizer) = NewService();
        third.WarmUp(texts);
        Assert.Equal(0, synthesizer.Renders);
    }

    [Fact]
    public void PruningRemovesStaleTemporaryFilesOldLinesAndTheLeastRecentlyUsedOverTheCap()
    {
        var folder = Path.Combine(cache.Path, "voice-lines");
        Directory.CreateDirectory(folder);
        var now = DateTime.UtcNow;
        string Place(string name, int bytes, TimeSpan age)
        {
            var path = Path.Combine(folder, name);
            File.WriteAllBytes(path, new byte[bytes]);
            File.SetLastWriteTimeUtc(path, now - age);
            return Path.GetFileName(path);
        }
        var kept = new[]
        {
            Place("a.wav", 1000, TimeSpan.FromDays(1)),
            Place("b.wav", 1000, TimeSpan.FromDays(2)),
            Place("c.wav", 1000, TimeSpan.FromDays(3)),
        };
        // Four files of 1000 bytes exceed the cap of 3000 by one, and this is the one unused
        // longest; the three kept then fill the cap exactly.
        Place("d.wav", 1000, TimeSpan.FromDays(4));
        // A day past the limit, so it must go for its age.
        Place("unused.wav", 10, VoiceCache.MaxAge + TimeSpan.FromDays(1));
        Place($".e.wav.{Guid.NewGuid():N}.tmp", 10, TimeSpan.FromHours(1));

        // The files hold only zeros and are no valid sound, so the three that stay show that
        // pruning does not judge by content.
        new VoiceCache(folder, maxBytes: 3000).Prune(now);

        Assert.Equal(kept, Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void ALineReadFromTheCacheCountsAsUsed()
    {
        var file = CachedFile();
        var old = DateTime.UtcNow.AddDays(-30);
        File.SetLastWriteTimeUtc(file, old);

        // A new service has nothing in memory, so the line has to come from the file, and that
        // read must move its time from thirty days ago to within the last day.
        NewService().Lines.WarmUp([Line]);

        Assert.True(File.GetLastWriteTimeUtc(file) > old.AddDays(29));
    }
}
