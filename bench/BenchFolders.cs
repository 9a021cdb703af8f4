/*
 * Creates a uniquely named temporary root per instance and makes each subfolder when its property
 * is read.
 */
using Pellworth.Engine;

namespace Pellworth.Bench;

/// <summary>Data, cache and assets folders under one temporary folder, removed on dispose.</summary>
internal sealed class BenchFolders : IFileLocations, IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("pellworth-bench-").FullName;

    /// <summary>
    /// CreateDirectory returns a folder that already exists, so repeated reads give the same path.
    /// </summary>
    public string DataFolder => Directory.CreateDirectory(Path.Combine(root, "data")).FullName;
    public string CacheFolder => Directory.CreateDirectory(Path.Combine(root, "cache")).FullName;
    public string AssetsFolder => Directory.CreateDirectory(Path.Combine(root, "assets")).FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);
}
