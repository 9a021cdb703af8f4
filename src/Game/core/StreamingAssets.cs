using System.Collections;
using System.Text;
using Pellworth.Engine;

namespace Pellworth.Game.Core;

/// <summary>
/// Reads files packaged with the game from the assets folder, at once or in the background. A missing,
/// unreadable or refused file (one that is not a regular file, or above <see cref="MaxBytes"/>) reads as empty;
/// the caller decides what that means.
/// </summary>
public static class StreamingAssets
{
    /// <summary>A packaged file larger than this is refused.</summary>
    public const int MaxBytes = 64 * 1024 * 1024;

    /// <summary>The file's location below the assets folder; null when the path is refused.</summary>
    public static string? GetStreamingAssetsPath(string assetPath) => AssetPath.Resolve(AssetsFolder(), assetPath);

    public static string LoadText(string assetPath) => Encoding.UTF8.GetString(LoadFile(assetPath));

    public static byte[] LoadFile(string assetPath)
    {
        var location = GetStreamingAssetsPath(assetPath);
        return Reported(location, Read(location));
    }

    /// <summary>Reads on a worker thread; <paramref name="action"/> gets the bytes on the tick thread in a later tick.</summary>
    public static void LoadFileAsync(string assetPath, Action<byte[]> action) =>
        DelayUtils.ExecuteRoutine(ReadInBackground, assetPath, action);

    public static void LoadTextAsync(string assetPath, Action<string>? action) =>
        LoadFileAsync(assetPath, bytes => action?.Invoke(Encoding.UTF8.GetString(bytes)));

    private static IEnumerator ReadInBackground(string assetPath, Action<byte[]> action)
    {
        var location = GetStreamingAssetsPath(assetPath);
        var read = Task.Run(() => Read(location));
        yield return new WaitUntil(() => read.IsCompleted);
        action(Reported(location, read.Result));
    }

    private static ReadResult Read(string? location)
    {
        if (location is null)
            return new ReadResult([], null);
        try
        {
            return new ReadResult(RegularFile.ReadAllBytes(location, MaxBytes), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new ReadResult([], e);
        }
    }

    private static byte[] Reported(string? location, ReadResult result)
    {
        if (result.Error is not null)
            Log.Warn($"Could not read {location}: {result.Error.Message}");
        else if (location is not null)
            Log.Info("Loaded: " + location);
        return result.Bytes;
    }

    private static string AssetsFolder() =>
        GameRuntime.Current?.Services.Find<IFileLocations>()?.AssetsFolder
        ?? throw new InvalidOperationException("Packaged files need GameRuntime.Use(runtime) and an IFileLocations service.");

    private readonly record struct ReadResult(byte[] Bytes, Exception? Error);
}
