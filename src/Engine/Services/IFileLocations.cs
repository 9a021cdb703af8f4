namespace Pellworth.Engine;

/// <summary>The folders the game reads and writes.</summary>
public interface IFileLocations
{
    /// <summary>Settings, score, career save and games-service database.</summary>
    string DataFolder { get; }

    /// <summary>Rendered voice and other rebuildable files.</summary>
    string CacheFolder { get; }

    /// <summary>Files packaged with the game, read only.</summary>
    string AssetsFolder { get; }
}
