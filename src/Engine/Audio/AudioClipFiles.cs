namespace Pellworth.Engine;

/// <summary>Clips from WAV files in the packaged assets folder; a missing or unreadable file is logged and gives null.</summary>
public static class AudioClipFiles
{
    /// <param name="relativePath">Path under <see cref="IFileLocations.AssetsFolder"/>, e.g. "sounds/ding.wav".</param>
    public static AudioClip? Load(IFileLocations files, string relativePath)
    {
        var path = Path.Combine(files.AssetsFolder, relativePath);
        try
        {
            return WavReader.Read(Path.GetFileNameWithoutExtension(relativePath), File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warn($"No clip loaded from {path}: {e.Message}");
            return null;
        }
    }
}
