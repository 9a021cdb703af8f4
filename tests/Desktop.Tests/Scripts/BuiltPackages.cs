using System.Diagnostics;
using Pellworth.Desktop.Tests.EndToEnd;

namespace Pellworth.Desktop.Tests.Scripts;

/// <summary>scripts/package.sh run once for all the tests of the packages, into a folder of its own.</summary>
public sealed class BuiltPackages : IDisposable
{
    /// <summary>Not the project's own version, so that a version seen in a package can only have come from the script's argument.</summary>
    public const string Version = "9.8.7";

    private readonly string dist = Directory.CreateTempSubdirectory("pellworth-dist-").FullName;
    private readonly CommandResult? result;

    public BuiltPackages()
    {
        if (!CanBuild)
            return;
        UsualBuildBefore = UsualBuild();
        var watch = Stopwatch.StartNew();
        result = Command.Run("bash", [Path.Combine(RepoPaths.Root, "scripts", "package.sh"), Version],
            new Dictionary<string, string?> { ["DIST_DIR"] = dist }, timeoutSeconds: 900);
        Seconds = watch.Elapsed.TotalSeconds;
        UsualBuildAfter = UsualBuild();
    }

    public static bool CanBuild => Command.OnPath("dpkg-deb");

    public double Seconds { get; }

    /// <summary>Each file of the sources' usual build output (bin and obj) with its time, before and after packaging.</summary>
    public IReadOnlyList<string> UsualBuildBefore { get; } = [];
    public IReadOnlyList<string> UsualBuildAfter { get; } = [];
    public string Deb => Path.Combine(dist, $"pellworth_{Version}_amd64.deb");
    public string Tarball => Path.Combine(dist, $"pellworth-{Version}-linux-x64.tar.gz");

    public void AssertMade()
    {
        Assert.True(result is { Status: 0 }, $"scripts/package.sh failed: {result}");
        Assert.Equal([Path.GetFileName(Tarball), Path.GetFileName(Deb)], Directory.GetFiles(dist).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    private static List<string> UsualBuild() =>
        Directory.EnumerateFiles(Path.Combine(RepoPaths.Root, "src"), "*", SearchOption.AllDirectories)
            .Where(path => path.Contains("/bin/", StringComparison.Ordinal) || path.Contains("/obj/", StringComparison.Ordinal))
            .Select(path => $"{path} {File.GetLastWriteTimeUtc(path):O}")
            .Order(StringComparer.Ordinal)
            .ToList();

    public void Dispose() => Directory.Delete(dist, recursive: true);
}
