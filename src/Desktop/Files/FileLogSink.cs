using Pellworth.Engine;

namespace Pellworth.Desktop.Files;

/// <summary>Writes log lines to pellworth.log in the state folder, flushed at once so a crash keeps them.</summary>
public sealed class FileLogSink : IDisposable
{
    public const string FileName = "pellworth.log";

    private readonly StreamWriter writer;
    private readonly object gate = new();

    public FileLogSink(string folder)
    {
        Path = System.IO.Path.Combine(folder, FileName);
        var previous = Path + ".1";
        if (File.Exists(Path))
            File.Move(Path, previous, overwrite: true);
        writer = new StreamWriter(new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
    }

    public string Path { get; }

    public void Write(LogLevel level, string message)
    {
        var line = $"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {LevelName(level)} {message.ReplaceLineEndings(" | ")}";
        lock (gate)
            writer.WriteLine(line);
    }

    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Warning => "WARN",
        LogLevel.Error => "ERROR",
        _ => "INFO",
    };

    public void Dispose()
    {
        lock (gate)
            writer.Dispose();
    }
}
