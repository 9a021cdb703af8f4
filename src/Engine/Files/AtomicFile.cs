using System.Text;
using System.Text.RegularExpressions;

namespace Pellworth.Engine;

/// <summary>
/// Writes a whole file under a unique temporary name in the same folder (created exclusively, so nothing planted
/// there is followed), flushes it to disk and renames it over the old one: a crash leaves either the old file or
/// the new one, never half of one, and two processes writing the same file at once each write a whole one. A link in
/// the file's place is replaced, unless the write goes <c>throughLink</c>: then the link's target is written (so a
/// player's own link stays) and no folder is made for it.
/// </summary>
public static partial class AtomicFile
{
    /// <summary>A temporary file this old is left by a write that was killed: no write takes this long.</summary>
    public static readonly TimeSpan StaleAfter = TimeSpan.FromMinutes(10);

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    public static void WriteAllText(string path, string contents, bool throughLink = false) =>
        WriteAllBytes(path, Utf8NoBom.GetBytes(contents), throughLink);

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> contents, bool throughLink = false)
    {
        var target = throughLink ? FileLink.Followed(path) : path;
        var folder = Path.GetDirectoryName(Path.GetFullPath(target))!;
        if (target == path)
            Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, $".{Path.GetFileName(target)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            FileRemoval.TryDelete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Removes the temporary files of this class's naming in <paramref name="folder"/> that were last written before
    /// <paramref name="nowUtc"/> minus <see cref="StaleAfter"/>; younger ones may belong to a write in progress.
    /// </summary>
    /// <returns>How many were removed.</returns>
    public static int RemoveStaleTemporaryFiles(string folder, DateTime nowUtc)
    {
        var removed = 0;
        try
        {
            foreach (var file in new DirectoryInfo(folder).EnumerateFiles(".*.tmp"))
            {
                if (TemporaryName().IsMatch(file.Name) && file.LastWriteTimeUtc < nowUtc - StaleAfter && FileRemoval.TryDelete(file.FullName))
                    removed++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Could not look for stale temporary files in {folder}: {e.Message}");
        }
        if (removed > 0)
            Log.Info($"Removed {removed} stale temporary file(s) from {folder}");
        return removed;
    }

    [GeneratedRegex(@"^\..+\.[0-9a-f]{32}\.tmp$")]
    private static partial Regex TemporaryName();
}
