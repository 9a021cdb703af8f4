using System.Globalization;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>The times of the game's log lines, and waits until one of them comes round (the log is waited on by GameProcess.WaitForLog).</summary>
internal static class GameLog
{
    public static DateTime TimeOf(string logLine) =>
        DateTime.ParseExact(logLine[..24], "yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);

    public static void SleepUntil(DateTime when)
    {
        var wait = when - DateTime.UtcNow;
        if (wait > TimeSpan.Zero)
            Thread.Sleep(wait);
    }
}
