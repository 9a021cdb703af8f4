using System.Text;

namespace Pellworth.Engine;

/// <summary>
/// Reads whole files that are regular files no larger than a cap. The size is looked at before the file is opened:
/// a FIFO, a device or a socket reports none, so it is refused without being opened and cannot hang the reader; a
/// folder or a file above the cap is refused too, so a huge file costs neither memory nor time. A symbolic link is
/// looked at through to its target: the link's own length is not the file's.
/// </summary>
public static class RegularFile
{
    /// <exception cref="FileNotFoundException">Nothing is there.</exception>
    /// <exception cref="UnusableFileException">A folder, a special or empty file, or more than <paramref name="maxBytes"/>.</exception>
    public static byte[] ReadAllBytes(string path, int maxBytes)
    {
        using var stream = Open(path, maxBytes, out var size);
        var bytes = new byte[size];
        var read = 0;
        // Never more than the size looked at: a file that grows meanwhile cannot pass the cap.
        while (read < bytes.Length && stream.Read(bytes, read, bytes.Length - read) is > 0 and var count)
            read += count;
        return read == bytes.Length ? bytes : bytes[..read];
    }

    /// <summary>The file opened for reading, unbuffered, with its size as looked at; read no more than that.</summary>
    /// <exception cref="FileNotFoundException">Nothing is there.</exception>
    /// <exception cref="UnusableFileException">A folder, a special or empty file, or more than <paramref name="maxBytes"/>.</exception>
    public static FileStream Open(string path, int maxBytes, out int size)
    {
        size = UsableSize(path, maxBytes);
        return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
    }

    /// <summary>The file as UTF-8 text; a byte-order mark is dropped.</summary>
    public static string ReadAllText(string path, int maxBytes)
    {
        var bytes = ReadAllBytes(path, maxBytes);
        var preamble = Encoding.UTF8.Preamble;
        return Encoding.UTF8.GetString(bytes.AsSpan().StartsWith(preamble) ? bytes.AsSpan(preamble.Length) : bytes);
    }

    private static int UsableSize(string path, int maxBytes)
    {
        var target = FileLink.Followed(path);
        var info = new FileInfo(target);
        if (!info.Exists)
        {
            if (Directory.Exists(target))
                throw new UnusableFileException(path, "is a folder, not a file");
            throw new FileNotFoundException($"{path} does not exist", path);
        }
        if (info.Length == 0)
            throw new UnusableFileException(path, "is empty or not a regular file");
        if (info.Length > maxBytes)
            throw new UnusableFileException(path, $"holds {info.Length} bytes, more than the {maxBytes} allowed");
        return (int)info.Length;
    }
}
