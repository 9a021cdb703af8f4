namespace Pellworth.Engine;

/// <summary>Removes files whose loss costs only time (temporary files, cached lines): a failure is logged, never thrown.</summary>
public static class FileRemoval
{
    /// <returns>False when the file could not be removed.</returns>
    public static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Could not remove {path}: {e.Message}");
            return false;
        }
    }
}
