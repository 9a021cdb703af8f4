using System.Diagnostics;

namespace Pellworth.Testing;

/// <summary>What a hostile or unlucky machine puts in a file's place: a FIFO, a folder or a 100 MB file.</summary>
public static class HostileFile
{
    public const string Fifo = "fifo";
    public const string Folder = "folder";
    public const string Huge = "100 MB";

    /// <summary>The three kinds, for a theory.</summary>
    public static TheoryData<string> Kinds => new() { Fifo, Folder, Huge };

    public static void Place(string kind, string path)
    {
        switch (kind)
        {
            case Fifo:
                using (var mkfifo = Process.Start("mkfifo", [path]))
                    mkfifo.WaitForExit();
                if (!Path.Exists(path))
                    throw new InvalidOperationException($"mkfifo did not make {path}.");
                break;
            case Folder:
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case Huge:
                // Sparse: 100 MB long, no disk taken.
                using (var file = new FileStream(path, FileMode.Create, FileAccess.Write))
                    file.SetLength(100L * 1024 * 1024);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    /// <summary>Runs <paramref name="action"/>, failing the test instead of hanging when a FIFO blocks it.</summary>
    public static void WithinSeconds(double seconds, Action action)
    {
        var task = Task.Run(action);
        if (!task.Wait(TimeSpan.FromSeconds(seconds)))
            throw new TimeoutException($"Still waiting on a file after {seconds} s.");
    }
}
