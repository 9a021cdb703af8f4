/*
 * Keeps one set of views that stay empty until refreshed. Instance creates the set and has
 * RunState drop it through Forget, so the next use builds new views. Listeners sit on the views,
 * not on the cache, so they must be added again to a new set.
 */
using Pellworth.Game.Core;

namespace Pellworth.Game.GamesService;

/// <summary>The four leaderboard views, one shared set for the run, each loaded when asked.</summary>
public sealed class LeaderboardCache
{
    private static LeaderboardCache? instance;

    /// <summary>
    /// The three score views share one board and differ only in time span, so each loads and
    /// reports its status separately.
    /// </summary>
    public readonly LeaderboardData topScoreAllTime = new(PWSID.leaderboard_top_pellworth_players, LeaderboardTimeSpan.AllTime);
    public readonly LeaderboardData topScoreWeekly = new(PWSID.leaderboard_top_pellworth_players, LeaderboardTimeSpan.Weekly);
    public readonly LeaderboardData topScoreDaily = new(PWSID.leaderboard_top_pellworth_players, LeaderboardTimeSpan.Daily);
    public readonly LeaderboardData supporterAllTime = new(PWSID.leaderboard_super_supporter, LeaderboardTimeSpan.AllTime);

    /// <summary>Created on first use; a new runtime starts with a fresh one.</summary>
    public static LeaderboardCache Instance
    {
        get
        {
            if (instance is null)
            {
                instance = new LeaderboardCache();
                RunState.Track(Forget);
            }
            return instance;
        }
    }

    /// <summary>
    /// RefreshAll and both listener methods go through this list; a view left out of it would miss
    /// all three.
    /// </summary>
    public IEnumerable<LeaderboardData> Views => [topScoreAllTime, topScoreWeekly, topScoreDaily, supporterAllTime];

    /// <summary>
    /// Signed out, each view returns at once and keeps what it held.
    /// </summary>
    public void RefreshAll()
    {
        foreach (var view in Views)
            view.Refresh();
    }

    public void AddLoadingEvent(Action<LeaderboardData, bool> listener)
    {
        foreach (var view in Views)
            view.OnLoadingStatusChanged += listener;
    }

    /// <summary>
    /// Needs a delegate equal to the one added; one added twice must be removed twice.
    /// </summary>
    public void RemoveLoadingEvent(Action<LeaderboardData, bool> listener)
    {
        foreach (var view in Views)
            view.OnLoadingStatusChanged -= listener;
    }

    private static void Forget() => instance = null;
}
