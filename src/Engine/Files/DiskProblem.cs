using System.Runtime.InteropServices;

namespace Pellworth.Engine;

/// <summary>Why a file could not be written, in the words of the system or, for the player, plainly.</summary>
public static class DiskProblem
{
    private const int NoSpace = 28;
    private const int ReadOnly = 30;
    private const int QuotaUsed = 122;
    private const int PermissionDenied = 13;

    /// <summary>A short reason for the player: "the disk is full", "the disk is read-only", ...</summary>
    public static string Plainly(Exception e) => Errno(e) switch
    {
        NoSpace => "the disk is full",
        QuotaUsed => "the disk quota is used up",
        ReadOnly => "the disk is read-only",
        PermissionDenied => "the game may not write there",
        { } errno => SystemMessage(errno),
        null when e is UnauthorizedAccessException => "the game may not write there",
        null => "the disk refused it",
    };

    /// <summary>The C library's error number behind <paramref name="e"/>; null when it carries none.</summary>
    public static int? Errno(Exception e) => e switch
    {
        // On Linux the runtime carries the error number as the HResult of an I/O exception, and of the one inside
        // an access exception.
        UnauthorizedAccessException { InnerException: IOException inner } => Errno(inner),
        IOException io when io.HResult is > 0 and < 4096 => io.HResult,
        _ => null,
    };

    /// <summary>The C library's text for <paramref name="errno"/>, starting in lower case.</summary>
    public static string SystemMessage(int errno)
    {
        var text = Marshal.GetPInvokeErrorMessage(errno);
        return text.Length > 0 ? char.ToLowerInvariant(text[0]) + text[1..] : $"error {errno}";
    }
}
