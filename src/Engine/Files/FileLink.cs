namespace Pellworth.Engine;

/// <summary>
/// Where a player's file really is. A symbolic link is followed to its final target, so that the checks, the size,
/// the writes and the deletion act on the file the player keeps, and the link itself stays as the player made it.
/// </summary>
public static class FileLink
{
    /// <summary>The final target of a link at <paramref name="path"/>, which may not exist; the path itself otherwise.</summary>
    /// <exception cref="IOException">The links go round in a loop.</exception>
    public static string Followed(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is null)
            return path;
        return info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
    }

    public static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;
}
