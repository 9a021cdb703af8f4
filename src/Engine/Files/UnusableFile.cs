namespace Pellworth.Engine;

/// <summary>
/// Keeps a file that could not be used beside it as <c>name.bad</c>, so nothing the player wrote is lost. What can be
/// read is copied, and the file stays in place for the next save to replace; what cannot (a folder, a FIFO, a file
/// above the cap) is moved aside, since copying it could hang or fill the disk. One copy is kept: the newest.
/// </summary>
public static class UnusableFile
{
    public const string Suffix = ".bad";

    public static void SetAside(string path, int maxBytes)
    {
        var kept = path + Suffix;
        try
        {
            if (Readable(path, maxBytes) is { } contents)
            {
                if (Readable(kept, maxBytes) is { } earlier && earlier.AsSpan().SequenceEqual(contents))
                    return;
                AtomicFile.WriteAllBytes(kept, contents);
                Log.Warn($"Kept a copy of the unusable file as {kept}");
            }
            else
            {
                Move(path, kept);
                Log.Warn($"Moved the unusable file to {kept}");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not keep the unusable file {path} as {kept}: {e.Message}");
        }
    }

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
