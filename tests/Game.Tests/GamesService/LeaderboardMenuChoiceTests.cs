/*
 * Checks which of the cache's four leaderboard views the data menu picks from its numeric type and
 * time span. Both must be set before RefreshData, which makes the choice.
 */
using Pellworth.Game.GamesService;
using Pellworth.Game.MenuSystem.GooglePlay;
using Pellworth.Game.Tests.Core;

namespace Pellworth.Game.Tests.GamesService;

public sealed class LeaderboardMenuChoiceTests
{
    /// <summary>
    /// Under types 0 and 1, spans up to 1 give daily, 2 weekly, and 3 or more all time. Types 2 and
    /// 5 give the supporters' view, even with spans that would otherwise mean daily or weekly.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "daily")]
    [InlineData(1, 1, "daily")]
    [InlineData(1, 2, "weekly")]
    [InlineData(1, 3, "allTime")]
    [InlineData(1, 4, "allTime")]
    [InlineData(0, 9, "allTime")]
    [InlineData(2, 1, "supporters")]
    [InlineData(5, 2, "supporters")]
    public void TheTypeAndTimeSpanChooseOneOfTheFourCachedViews(int type, int timeSpan, string expected)
    {
        using var core = new CoreHost();
        var menu = core.Create<GooglePlayDataMenu>("Board");
        var cache = LeaderboardCache.Instance;

        menu.SetLeaderboardType(type);
        menu.SetLeaderboardTimeSpan(timeSpan);
        menu.RefreshData();

        var views = new Dictionary<string, LeaderboardData>
        {
            ["daily"] = cache.topScoreDaily,
            ["weekly"] = cache.topScoreWeekly,
            ["allTime"] = cache.topScoreAllTime,
            ["supporters"] = cache.supporterAllTime,
        };
        Assert.Same(views[expected], menu.leaderboardData);
    }
}
