using System.Collections.Concurrent;

namespace Pellworth.Engine.Tests.Speech;

/// <summary>Collects log lines while alive; the log is shared, so look for lines by content.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly ConcurrentQueue<string> lines = new();

    public LogCapture() => Log.AddSink(Write);

    public IEnumerable<string> Lines => lines;

    public void Dispose() => Log.RemoveSink(Write);

    private void Write(LogLevel level, string message) => lines.Enqueue(message);
}
