/*
 * Keeps log messages in a thread-safe queue, from construction until Dispose, so that a test can
 * look for a line.
 */
using System.Collections.Concurrent;
using Pellworth.Engine;

namespace Pellworth.Game.Tests.Audio;

/// <summary>Collects log lines while alive.</summary>
internal sealed class LogLines : IDisposable
{
    private readonly ConcurrentQueue<string> lines = new();

    public LogLines() => Log.AddSink(Write);

    public IEnumerable<string> Lines => lines;

    /// <summary>
    /// Naming Write again makes a delegate equal to the one added, so the sink need not be kept in
    /// a field.
    /// </summary>
    public void Dispose() => Log.RemoveSink(Write);

    private void Write(LogLevel level, string message) => lines.Enqueue(message);
}
