using System.Globalization;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>Reading the game's log as it grows: its lines' times and waits for lines.</summary>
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

    /// <summary>Waits for the <paramref name="nth"/> log line holding <paramref name="text"/> (and <paramref name="also"/>, if given); returns it.</summary>
    public static string WaitForLine(GameProcess game, string text, int nth, double timeoutSeconds, string? also = null)
    {
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (true)
        {
            var lines = game.ReadLog().Split('\n')
                .Where(l => l.Contains(text, StringComparison.Ordinal) && (also is null || l.Contains(also, StringComparison.Ordinal)))
                .ToList();
            if (lines.Count >= nth)
                return lines[nth - 1];
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException($"No line {nth} with '{text}' within {timeoutSeconds} s. Log:\n{game.ReadLog()}\nOutput:\n{game.Output}");
            Thread.Sleep(5);
        }
    }
}
