using Pellworth.Engine;

namespace Pellworth.Game.Core;

/// <summary>
/// Resolves a relative asset path ("/" separators) below the packaged assets folder. A path that is absolute,
/// climbs with "..", or passes a link that leads outside the folder is refused.
/// </summary>
internal static class AssetPath
{
    public static string? Resolve(string assetsFolder, string assetPath)
    {
        if (Path.IsPathRooted(assetPath) || assetPath.Split('/').Contains(".."))
            return Refuse(assetPath);
        var root = RealPath(Path.GetFullPath(assetsFolder));
        var current = root;
        foreach (var segment in assetPath.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (segment == ".")
                continue;
            current = RealPath(Path.Combine(current, segment));
            if (!IsWithin(root, current))
                return Refuse(assetPath);
        }
        return current;
    }

    private static string RealPath(string path)
    {
        FileSystemInfo info = Directory.Exists(path) ? new DirectoryInfo(path) : new FileInfo(path);
        return info.LinkTarget is null ? path : info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
    }

    private static bool IsWithin(string root, string path) =>
        path == root || path.StartsWith(root.EndsWith('/') ? root : root + "/", StringComparison.Ordinal);

    private static string? Refuse(string assetPath)
    {
        Log.Warn($"Refused the asset path '{assetPath}': it leads outside the packaged assets.");
        return null;
    }
}
