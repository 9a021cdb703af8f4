using Pellworth.Engine;

using System.Text;

namespace Pellworth.Game.Core;

/// <summary>
/// Writes a whole file under a temporary name in the same folder, flushes it to disk and renames it over
/// the old one, so a crash leaves either the old file or the new one, never half of one.
/// </summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    public static void WriteAllText(string path, string contents) => WriteAllBytes(path, Utf8NoBom.GetBytes(contents));

    public static void WriteAllBytes(string path, byte[] contents)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, $".{Path.GetFileName(path)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>Keeps a copy of a file that could not be used beside it as <c>name.bad</c>, so nothing the player wrote is lost.</summary>
    public static void SetAside(string path)
    {
        try
        {
            WriteAllBytes(path + ".bad", File.ReadAllBytes(path));
            Log.Warn($"Kept the unusable file as {path}.bad");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not keep a copy of {path}", e);
        }
    }
}
