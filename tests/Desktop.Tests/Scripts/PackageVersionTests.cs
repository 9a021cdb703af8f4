/*
 * Runs the packaging script with malformed versions and expects status 2, the exact message and no
 * output folder. No package is built, so these tests do not ask for dpkg-deb.
 */
using Pellworth.Desktop.Tests.EndToEnd;

namespace Pellworth.Desktop.Tests.Scripts;

/// <summary>The version given to scripts/package.sh names files and fills texts: anything but three numbers is refused at once.</summary>
public sealed class PackageVersionTests
{
    [Theory]
    [InlineData("1.2")]
    [InlineData("1.2.3-rc1")]
    [InlineData("1.2.3; rm -rf ~")]
    [InlineData("../1.2.3")]
    public void AVersionThatIsNotThreeNumbersIsRefusedBeforeAnythingIsMade(string version)
    {
        // Only the parent folder is created; "dist" itself is left to the script, so its absence
        // afterwards shows that the script stopped before making anything.
        var dist = Path.Combine(Directory.CreateTempSubdirectory("pellworth-dist-").FullName, "dist");
        try
        {
            var run = Command.Run("bash", [Path.Combine(RepoPaths.Root, "scripts", "package.sh"), version], new Dictionary<string, string?> { ["DIST_DIR"] = dist });
            Assert.Equal((2, $"package.sh: the version must be three numbers such as 1.2.3, not '{version}'\n"), (run.Status, run.Errors));
            Assert.False(Directory.Exists(dist));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(dist)!, recursive: true);
        }
    }
}
