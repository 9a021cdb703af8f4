using Pellworth.Desktop.Files;

namespace Pellworth.Desktop.Tests;

public class AppFoldersTests
{
    [Fact]
    public void XdgFoldersAndTheirDefaults()
    {
        var env = new Dictionary<string, string?> { ["HOME"] = "/home/p", ["XDG_DATA_HOME"] = "/xdg/data", ["XDG_CACHE_HOME"] = "relative/ignored" };
        var f = AppFolders.Resolve(null, k => env.GetValueOrDefault(k), "/assets");
        Assert.Equal("/xdg/data/pellworth-cricket", f.DataFolder);
        Assert.Equal("/home/p/.local/state/pellworth-cricket", f.StateFolder);
        Assert.Equal("/home/p/.cache/pellworth-cricket", f.CacheFolder);
    }

    [Fact]
    public void DataDirMovesAllThree()
    {
        var f = AppFolders.Resolve("/d", _ => null, "/assets");
        Assert.Equal(["/d/data", "/d/state", "/d/cache"], [f.DataFolder, f.StateFolder, f.CacheFolder]);
    }
}
