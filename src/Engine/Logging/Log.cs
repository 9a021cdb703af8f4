namespace Pellworth.Engine;

/// <summary>
/// One line per event for developers. Sinks are added by the host (file, console) or by tests. Logging never
/// throws, from any thread (the audio device thread logs too, where a throw would end the process): a sink that
/// throws is said once on stderr and dropped.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static Action<LogLevel, string>[] sinks = Array.Empty<Action<LogLevel, string>>();

    public static void AddSink(Action<LogLevel, string> sink)
    {
        lock (Gate)
            sinks = [.. sinks, sink];
    }

    public static void RemoveSink(Action<LogLevel, string> sink)
    {
        lock (Gate)
            sinks = sinks.Where(s => s != sink).ToArray();
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warn(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message, Exception? e = null) =>
        Write(LogLevel.Error, e is null ? message : $"{message}: {e}");

    private static void Write(LogLevel level, string message)
    {
        var current = sinks;
        foreach (var sink in current)
        {
            try
            {
                sink(level, message);
            }
            catch (Exception e)
            {
                Drop(sink, e);
            }
        }
    }

    private static void Drop(Action<LogLevel, string> sink, Exception e)
    {
        lock (Gate)
        {
            if (!sinks.Contains(sink))
                return;
            sinks = sinks.Where(s => s != sink).ToArray();
        }
        try
        {
            Console.Error.WriteLine($"pellworth: a log stopped working and is no longer written ({e.Message})");
        }
        catch (Exception)
        {
            // Nowhere left to say it; the game goes on.
        }
    }
}
