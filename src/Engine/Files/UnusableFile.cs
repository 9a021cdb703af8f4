using System.Collections.Concurrent;

namespace Pellworth.Engine;

/// <summary>
/// Keeps a file that could not be used beside it as <c>name.bad</c>, so nothing the player wrote is lost. What can be
/// read is copied, and the file stays in place for the next save to replace; what cannot (a folder, a FIFO, a file
/// above the cap) is moved aside, since copying it could hang or fill the disk. One copy is kept: the newest. A file
/// that cannot be kept aside (a full or read-only disk) is left where it is, and no save of this run may replace or
/// delete it: see <see cref="LeftInPlace"/>.
/// </summary>
public static class UnusableFile
{
    public const string Suffix = ".bad";

    // Full path -> why it could not be kept aside.
    private static readonly ConcurrentDictionary<string, Exception> leftInPlace = new();

    /// <returns>False when the file could not be kept aside and is left untouched.</returns>
    public static bool SetAside(string path, int maxBytes)
    {
        var kept = path + Suffix;
        try
        {
            if (Readable(path, maxBytes) is { } contents)
            {
                if (Readable(kept, maxBytes) is { } earlier && earlier.AsSpan().SequenceEqual(contents))
                    return true;
                AtomicFile.WriteAllBytes(kept, contents);
                Log.Warn($"Kept a copy of the unusable file as {kept}");
            }
            else
            {
                Move(path, kept);
                Log.Warn($"Moved the unusable file to {kept}");
            }
            leftInPlace.TryRemove(Path.GetFullPath(path), out _);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            leftInPlace[Path.GetFullPath(path)] = e;
            Log.Error($"Could not keep the unusable file {path} as {kept}: {e.Message}. It is left as it is, and nothing is saved over it in this run.");
            return false;
        }
    }

    /// <summary>Why the unusable file at <paramref name="path"/> could not be kept aside; null when there is none such.</summary>
    public static Exception? LeftInPlace(string path) => leftInPlace.GetValueOrDefault(Path.GetFullPath(path));

    private static byte[]? Readable(string path, int maxBytes)
    {
        try
        {
            return RegularFile.ReadAllBytes(path, maxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void Move(string path, string kept)
    {
        if (!Directory.Exists(path))
        {
            File.Move(path, kept, overwrite: true);
            return;
        }
        if (File.Exists(kept))
            File.Delete(kept);
        Directory.Move(path, kept);
    }
}
