using Pellworth.Engine;

namespace Pellworth.Desktop.Files;

/// <summary>
/// The XDG folders of the game: data in $XDG_DATA_HOME/pellworth-cricket, logs in $XDG_STATE_HOME/pellworth-cricket,
/// rendered voice in $XDG_CACHE_HOME/pellworth-cricket; --data-dir moves all three under one folder.
/// </summary>
public sealed class AppFolders : IFileLocations
{
    public const string AppName = "pellworth-cricket";

    private AppFolders(string data, string state, string cache, string assets)
    {
        DataFolder = data;
        StateFolder = state;
        CacheFolder = cache;
        AssetsFolder = assets;
    }

    public string DataFolder { get; }
    public string StateFolder { get; }
    public string CacheFolder { get; }
    public string AssetsFolder { get; }

    public static AppFolders Resolve(string? dataDir, Func<string, string?> environment, string assetsFolder)
    {
        if (dataDir is not null)
        {
            return new AppFolders(
                Path.Combine(dataDir, "data"), Path.Combine(dataDir, "state"), Path.Combine(dataDir, "cache"), assetsFolder);
        }
        var home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string Xdg(string variable, string fallback) =>
            Path.Combine(environment(variable) is { Length: > 0 } v && Path.IsPathRooted(v) ? v : Path.Combine(home, fallback), AppName);
        return new AppFolders(
            Xdg("XDG_DATA_HOME", ".local/share"), Xdg("XDG_STATE_HOME", ".local/state"), Xdg("XDG_CACHE_HOME", ".cache"), assetsFolder);
    }

    public void CreateAll()
    {
        Directory.CreateDirectory(DataFolder);
        Directory.CreateDirectory(StateFolder);
        Directory.CreateDirectory(CacheFolder);
    }

    /// <summary>Removes what killed writes left in the data folder; the voice cache prunes its own folder.</summary>
    public void RemoveStaleTemporaryFiles(DateTime nowUtc) => AtomicFile.RemoveStaleTemporaryFiles(DataFolder, nowUtc);
}
