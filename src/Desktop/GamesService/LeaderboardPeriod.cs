using Pellworth.Engine;

namespace Pellworth.Desktop.GamesService;

/// <summary>
/// Where a leaderboard view begins: today's view at local midnight, the week's at local midnight of the last
/// Monday, the all-time view at the first score ever. Times are Unix milliseconds.
/// </summary>
internal static class LeaderboardPeriod
{
    public static long StartMs(LeaderboardTimeScope scope, TimeProvider time)
    {
        if (scope == LeaderboardTimeScope.AllTime)
            return long.MinValue;
        var zone = time.LocalTimeZone;
        var local = TimeZoneInfo.ConvertTime(time.GetUtcNow(), zone);
        var day = local.Date;
        if (scope == LeaderboardTimeScope.Week)
            day = day.AddDays(-(((int)day.DayOfWeek + 6) % 7));
        return new DateTimeOffset(day, zone.GetUtcOffset(day)).ToUnixTimeMilliseconds();
    }
}
