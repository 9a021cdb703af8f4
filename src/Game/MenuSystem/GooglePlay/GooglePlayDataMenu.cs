using Pellworth.Engine;
using Pellworth.Game.GamesService;

namespace Pellworth.Game.MenuSystem.GooglePlay;

/// <summary>
/// One leaderboard view of the cache: "Loading" while it loads, then the player's own line, which reads the whole
/// board, and one entry per holder. A change in the view's loading while this menu is shown builds it again.
/// </summary>
public sealed class GooglePlayDataMenu : GooglePlayMenuBase
{
    public LeaderboardData? leaderboardData;
    public GooglePlayDataType buildType = GooglePlayDataType.TOP_SCORES;
    public LeaderboardTimeSpan timeSpan = LeaderboardTimeSpan.AllTime;
    public DataItemSettings menuSettings = new();

    /// <summary>Below 2 the score board, otherwise the supporters.</summary>
    public void SetLeaderboardType(int n) => buildType = n < 2 ? GooglePlayDataType.TOP_SCORES : GooglePlayDataType.TOP_SUPPORTERS;

    /// <summary>Below 2 today's scores, 2 this week's, 3 and above all time.</summary>
    public void SetLeaderboardTimeSpan(int n) => timeSpan = n switch
    {
        < 2 => LeaderboardTimeSpan.Daily,
        2 => LeaderboardTimeSpan.Weekly,
        _ => LeaderboardTimeSpan.AllTime,
    };

    public void RefreshData()
    {
        ChooseView();
        leaderboardData?.Refresh();
    }

    protected override void OnEnable()
    {
        onLoad += Rebuild;
        LeaderboardCache.Instance.AddLoadingEvent(OnViewLoading);
    }

    protected override void OnDisable()
    {
        onLoad -= Rebuild;
        LeaderboardCache.Instance.RemoveLoadingEvent(OnViewLoading);
    }

    private void OnViewLoading(LeaderboardData view, bool isLoading)
    {
        if (view == leaderboardData && IsCurrent && buildType != GooglePlayDataType.ACHIEVEMENTS)
            ReloadMenu(true, false);
    }

    private void ChooseView()
    {
        var cache = LeaderboardCache.Instance;
        leaderboardData = buildType switch
        {
            GooglePlayDataType.TOP_SUPPORTERS => cache.supporterAllTime,
            GooglePlayDataType.TOP_SCORES => timeSpan switch
            {
                LeaderboardTimeSpan.Daily => cache.topScoreDaily,
                LeaderboardTimeSpan.Weekly => cache.topScoreWeekly,
                _ => cache.topScoreAllTime,
            },
            _ => null,
        };
    }

    private void Rebuild()
    {
        ClearAllElements();
        ChooseView();
        var name = leaderboardData is { isLoading: true } ? menuSettings.loading : Title();
        menuName = name.title;
        menuNameAudio = MenuLineVoice.Clip(name.title);
        if (buildType == GooglePlayDataType.ACHIEVEMENTS)
            return;
        foreach (var line in LeaderboardPresenter.Present(leaderboardData, menuSettings.loadingItem))
        {
            var entry = AddElement(line.Voice);
            entry.doubleClickMessage = MenuLineVoice.Of(LeaderboardLine.OnlyToHear);
            entry.stopOnDoubleClick = true;
            entry.iconText = line.IconText;
            entry.showIconText = line.IconText.Length > 0;
        }
        if (leaderboardData is { isLoading: false })
            Log.Info($"Leaderboard '{menuName}': {string.Join(" | ", (elements ?? []).Select(e => OneLine(e.text)))}");
    }

    // Names are kept as given; in the log each entry stays on one line.
    private static string OneLine(string text) => text.ReplaceLineEndings(" ");

    private MenuItemSettingData Title() => buildType == GooglePlayDataType.TOP_SUPPORTERS
        ? menuSettings.topDonators
        : timeSpan switch
        {
            LeaderboardTimeSpan.Daily => menuSettings.dailyHighScore,
            LeaderboardTimeSpan.Weekly => menuSettings.weeklyHighScore,
            _ => menuSettings.allTimeHighScore,
        };
}
