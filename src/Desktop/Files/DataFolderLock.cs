using Pellworth.Engine;

namespace Pellworth.Desktop.Files;

/// <summary>
/// Holds the data folder for one copy of the game: a lock on <see cref="FileName"/> in it, taken at start and let go
/// when the process ends, however it ends (the system drops the lock of a killed process). A second copy on the same
/// folder finds it taken.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "pellworth.lock";

    // The lock's refusal: another open file holds it.
    private const int WouldBlock = 11;

    private readonly FileStream? held;

    private DataFolderLock(FileStream? held) => this.held = held;

    /// <summary>Takes the lock; null when another copy of the game holds it.</summary>
    /// <remarks>A folder where the lock file cannot be made (read-only) is not held: nothing can be saved there anyway.</remarks>
    public static DataFolderLock? Take(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            // On Linux FileShare.None takes an exclusive advisory lock (flock) on the open file.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (DiskProblem.Errno(e) == WouldBlock)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The data folder could not be locked ({e.Message}); a second copy of the game would not be noticed.");
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => held?.Dispose();
}
