using System.Runtime.InteropServices;

namespace Pellworth.Desktop.Files;

/// <summary>What is at a path, the link itself rather than its target, in words for a message: "a file", "a named pipe", ...</summary>
internal static partial class FileKind
{
    private const int AtCurrentFolder = -100;
    private const int AtSymlinkNoFollow = 0x100;
    private const uint StatxType = 1;

    /// <summary>Null when nothing is there.</summary>
    public static string? Of(string path)
    {
        var status = new byte[256];
        if (Statx(AtCurrentFolder, path, AtSymlinkNoFollow, StatxType, status) != 0)
            return null;
        // struct statx: stx_mode, a 16-bit field, lies at byte 28 on every architecture.
        var mode = BitConverter.ToUInt16(status, 28) & 0xF000;
        return mode switch
        {
            0x8000 => "a file",
            0x4000 => "a folder",
            0xA000 => "a link",
            0x1000 => "a named pipe",
            0xC000 => "a socket",
            0x2000 or 0x6000 => "a device",
            _ => "not a file",
        };
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Statx(int folder, string path, int flags, uint mask, [Out] byte[] status);
}
