using System.Runtime.InteropServices;

namespace Pellworth.Desktop.Host;

/// <summary>Why a folder could not be made, in the system's own words rather than the runtime's exception text.</summary>
internal static class FolderProblem
{
    public static string Describe(string folder, Exception e)
    {
        if (FileInTheWay(folder) is { } file)
            return $"'{file}' is a file, not a folder";
        return e switch
        {
            PathTooLongException => "the name is too long",
            UnauthorizedAccessException { InnerException: IOException inner } when IsErrno(inner) => SystemMessage(inner.HResult),
            UnauthorizedAccessException => "permission denied",
            IOException io when IsErrno(io) => SystemMessage(io.HResult),
            _ => "the system refused it",
        };
    }

    // The nearest existing path at or above the folder, when it is a file.
    private static string? FileInTheWay(string folder)
    {
        for (var path = Path.GetFullPath(folder); path is not null; path = Path.GetDirectoryName(path))
        {
            if (File.Exists(path))
                return path;
            if (Directory.Exists(path))
                return null;
        }
        return null;
    }

    // On Linux the runtime carries the C library's error number as the HResult of an I/O exception.
    private static bool IsErrno(IOException e) => e.HResult is > 0 and < 4096;

    private static string SystemMessage(int errno)
    {
        var text = Marshal.GetPInvokeErrorMessage(errno);
        return text.Length > 0 ? char.ToLowerInvariant(text[0]) + text[1..] : $"error {errno}";
    }
}
