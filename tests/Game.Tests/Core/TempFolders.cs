/*
 * Gives each test real folders of its own below a uniquely named temporary directory, so tests can
 * run side by side. Only the data and assets folders are created up front; the cache folder is
 * just a path until something creates it.
 */
using Pellworth.Engine;

namespace Pellworth.Game.Tests.Core;

/// <summary>Data, cache and assets folders under a fresh temporary folder, removed on dispose.</summary>
internal sealed class TempFolders : IFileLocations, IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("pellworth-core-").FullName;

    public TempFolders()
    {
        Directory.CreateDirectory(DataFolder);
        Directory.CreateDirectory(AssetsFolder);
    }

    public string Root => root;
    public string DataFolder => Path.Combine(root, "data");
    public string CacheFolder => Path.Combine(root, "cache");
    public string AssetsFolder => Path.Combine(root, "assets");

    public string DataFile(string name) => Path.Combine(DataFolder, name);

    /// <summary>
    /// Removes links themselves without following them, so a link a test has made back to the root
    /// does no harm here.
    /// </summary>
    public void Dispose() => Directory.Delete(root, recursive: true);
}
