using System.Text;
using Pellworth.Engine;

namespace Pellworth.Desktop.Files;

/// <summary>
/// Writes log lines to pellworth.log in the state folder, flushed at once so a crash keeps them. The previous log
/// is kept as pellworth.log.1 (or, where that cannot be written, added to), and so is this one once it passes
/// <see cref="MaxBytes"/>. It never throws: a log
/// that cannot be opened or written (a read-only folder, a folder in its place, a full disk) is said once on
/// stderr, and from then on the lines go there.
/// </summary>
public sealed class FileLogSink : IDisposable
{
    public const string FileName = "pellworth.log";
    public const long DefaultMaxBytes = 4 * 1024 * 1024;

    private readonly object gate = new();
    private readonly TextWriter fallback;
    private StreamWriter? writer;
    private long written;
    private bool disposed;

    /// <param name="fallback">Where a failure and the lines after it go; stderr when null.</param>
    public FileLogSink(string folder, long maxBytes = DefaultMaxBytes, TextWriter? fallback = null)
    {
        Path = System.IO.Path.Combine(folder, FileName);
        MaxBytes = maxBytes;
        this.fallback = fallback ?? Console.Error;
        lock (gate)
            Open();
    }

    public string Path { get; }
    public long MaxBytes { get; }

    /// <summary>False once the file could not be opened or written.</summary>
    public bool IsWriting
    {
        get { lock (gate) return writer is not null; }
    }

    public void Write(LogLevel level, string message)
    {
        var line = $"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {LevelName(level)} {message.ReplaceLineEndings(" | ")}";
        lock (gate)
        {
            if (disposed)
                return;
            if (writer is not null)
            {
                try
                {
                    writer.WriteLine(line);
                    written += Encoding.UTF8.GetByteCount(line) + 1;
                    if (written >= MaxBytes)
                        Open();
                    return;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Fail(e);
                }
            }
            Say(line);
        }
    }

    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Warning => "WARN",
        LogLevel.Error => "ERROR",
        _ => "INFO",
    };

    /// <summary>
    /// Starts a new file, keeping the one there as .1. When it cannot be kept (a folder in the place of .1) the lines
    /// are added to it instead, never written over it, up to the cap.
    /// </summary>
    private void Open()
    {
        Close();
        try
        {
            var stream = new FileStream(Path, KeepPrevious() ? FileMode.Create : FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            if (stream.Length >= MaxBytes)
            {
                stream.Dispose();
                throw new IOException($"it is full and cannot be kept as {Path}.1");
            }
            writer = new StreamWriter(stream) { AutoFlush = true };
            written = stream.Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
        }
    }

    /// <returns>False when a previous log is there and could not be moved to .1.</returns>
    private bool KeepPrevious()
    {
        try
        {
            if (File.Exists(Path))
                File.Move(Path, Path + ".1", overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private void Fail(Exception e)
    {
        Close();
        Say($"pellworth: the log {Path} cannot be written ({e.Message}); the game goes on and logs here.");
    }

    private void Say(string line)
    {
        try
        {
            fallback.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // Nowhere left to say it; the game goes on.
        }
    }

    private void Close()
    {
        var current = writer;
        writer = null;
        try
        {
            current?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Its last line could not be flushed; it was said when writing failed.
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            Close();
        }
    }
}
