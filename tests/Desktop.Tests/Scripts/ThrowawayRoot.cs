namespace Pellworth.Desktop.Tests.Scripts;

/// <summary>
/// An empty system of its own for dpkg: packages are installed and removed under it, with its own database, and
/// this machine's own packages are never touched.
/// </summary>
internal sealed class ThrowawayRoot : IDisposable
{
    private static readonly string[] AdminFolders = ["var/lib/dpkg/info", "var/lib/dpkg/updates", "var/lib/dpkg/triggers", "var/log"];
    private static readonly string[] DpkgOwn = ["var", "var/lib", "var/lib/dpkg", "var/log", "var/log/dpkg.log"];

    private ThrowawayRoot(string folder) => Folder = folder;

    public string Folder { get; }

    public static ThrowawayRoot Create()
    {
        var root = new ThrowawayRoot(Directory.CreateTempSubdirectory("pellworth-root-").FullName);
        foreach (var folder in AdminFolders)
            Directory.CreateDirectory(root.PathOf(folder));
        File.WriteAllText(root.PathOf("var/lib/dpkg/status"), "");
        return root;
    }

    public string PathOf(string relative) => Path.Combine(Folder, relative);

    /// <summary>
    /// dpkg on this root. Its database knows none of the libraries the package depends on, which this machine has:
    /// their check is not dpkg's here.
    /// </summary>
    public CommandResult Dpkg(params string[] args)
    {
        string[] options = Environment.IsPrivilegedProcess ? ["--force-depends"] : ["--force-depends", "--force-not-root"];
        return Command.Run("dpkg", [$"--root={Folder}", .. options, .. args],
            new Dictionary<string, string?> { ["PATH"] = $"{Environment.GetEnvironmentVariable("PATH")}:/usr/sbin:/sbin" });
    }

    /// <summary>Every file, folder and link under the root but dpkg's own database and log, relative to the root.</summary>
    public IReadOnlyList<string> Files() =>
        Directory.EnumerateFileSystemEntries(Folder, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(Folder, path))
            .Where(path => !DpkgOwn.Contains(path) && !path.StartsWith("var/lib/dpkg/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .ToList();

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
