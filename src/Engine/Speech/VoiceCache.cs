using System.Buffers.Binary;

namespace Pellworth.Engine;

/// <summary>
/// The rendered voice lines on disk, one WAV file each. A file is written whole through <see cref="AtomicFile"/> and
/// checked when read (its header must give its own size), so a damaged file is rendered again, never played. At
/// start <see cref="Prune"/> removes the lines unused for <see cref="MaxAge"/>, then the least recently used until
/// the folder holds at most its size cap. Reading a line marks it used. Nothing here throws: the cache only saves
/// rendering time. The saves come first: the cache stops writing for the run when its disk's free space would fall
/// under <c>freeMarginBytes</c>, and when a write fails (a full disk, a file in the folder's place), said once.
/// </summary>
public sealed class VoiceCache(string folder, long maxBytes = VoiceCache.DefaultMaxBytes, long freeMarginBytes = VoiceCache.DefaultFreeMarginBytes)
{
    public const long DefaultMaxBytes = 200L * 1024 * 1024;

    /// <summary>Room left on the disk for the saves (kilobytes) and the logs (up to 8 MB) when they share it.</summary>
    public const long DefaultFreeMarginBytes = 16L * 1024 * 1024;

    // 1 once writing has stopped for this run; lines are written from several threads.
    private int stopped;

    /// <summary>Six minutes of speech at 22050 Hz, 16 bits: no authored line comes near it.</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;

    public static readonly TimeSpan MaxAge = TimeSpan.FromDays(60);

    public string Folder { get; } = folder;

    /// <summary>The line kept at <paramref name="path"/>; null when there is none or it is damaged.</summary>
    public AudioClip? Read(string path, string text)
    {
        if (!Path.Exists(path))
            return null;
        try
        {
            AudioClip clip;
            using (var file = RegularFile.Open(path, MaxFileBytes, out var size))
                clip = Verified(text, file, size);
            MarkUsed(path);
            return clip;
        }
        catch (Exception e) when (e is InvalidDataException or UnusableFileException)
        {
            Log.Warn($"Voice line cache file {path} is damaged ({e.Message}); rendering the line again.");
            Discard(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Voice line cache file {path} could not be read: {e.Message}");
        }
        return null;
    }

    /// <summary>Keeps a rendered line. Pure silence is not kept: it is what the silent stand-in renders.</summary>
    public void Write(string path, AudioClip clip)
    {
        if (Volatile.Read(ref stopped) == 1 || clip.IsSilent)
            return;
        var bytes = WavWriter.ToBytes(clip);
        try
        {
            Directory.CreateDirectory(Folder);
            var free = new DriveInfo(Folder).AvailableFreeSpace;
            if (free - bytes.Length < freeMarginBytes)
            {
                Stop($"Voice line cache: lines could not be written to {Folder}: its disk has {free / 1024} kB free, and {freeMarginBytes / 1024} kB are kept for the saves.");
                return;
            }
            AtomicFile.WriteAllBytes(path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Stop($"Voice line cache file {path} could not be written: {e.Message}");
        }
    }

    /// <summary>Removes stale temporary files, lines unused for <see cref="MaxAge"/>, then the oldest over the size cap.</summary>
    public void Prune(DateTime nowUtc)
    {
        if (!Directory.Exists(Folder))
            return;
        AtomicFile.RemoveStaleTemporaryFiles(Folder, nowUtc);
        try
        {
            var kept = 0L;
            var removed = 0;
            foreach (var file in new DirectoryInfo(Folder).EnumerateFiles("*.wav").OrderByDescending(f => f.LastWriteTimeUtc))
            {
                if (file.LastWriteTimeUtc >= nowUtc - MaxAge && kept + file.Length <= maxBytes)
                    kept += file.Length;
                else if (FileRemoval.TryDelete(file.FullName))
                    removed++;
            }
            if (removed > 0)
                Log.Info($"Voice line cache: removed {removed} unused line(s); {kept / (1024 * 1024)} MB kept.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Voice line cache {Folder} could not be pruned: {e.Message}");
        }
    }

    private void Stop(string why)
    {
        if (Interlocked.Exchange(ref stopped, 1) == 0)
            Log.Warn(why + " No more lines are kept in this run.");
    }

    private static AudioClip Verified(string text, FileStream file, int size)
    {
        // Written whole, a file's RIFF size is its length less the 8 bytes of the RIFF header.
        Span<byte> riff = stackalloc byte[8];
        if (size < 8 || file.ReadAtLeast(riff, 8, throwOnEndOfStream: false) < 8
            || BinaryPrimitives.ReadUInt32LittleEndian(riff[4..]) != size - 8)
            throw new InvalidDataException("its header does not match its size");
        file.Position = 0;
        return WavReader.Read(text, file, size);
    }

    private static void MarkUsed(string path)
    {
        try
        {
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A read-only cache still serves; its lines just age.
        }
    }

    private static void Discard(string path)
    {
        if (!Directory.Exists(path))
            FileRemoval.TryDelete(path);
    }
}
