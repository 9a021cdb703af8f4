using Pellworth.Engine;

namespace Pellworth.Game.GamesService;

/// <summary>
/// One view of a board: its top 25 entries with the holders' names and the player's own entry, loaded when asked
/// and kept until the next load. Loading only while signed in.
/// </summary>
public sealed class LeaderboardData
{
    public const int RowCount = 25;

    public string id;
    public LeaderboardTimeSpan timeSpan;
    public List<LeaderboardItemData> topScores = new();
    public LeaderboardItemData playerGlobalScore = new();

    /// <summary>Loaded at least once.</summary>
    public bool init;

    /// <summary>The last load failed; the view holds nothing then.</summary>
    public bool loadFailed;

    /// <summary>The last load failed because the service did not answer.</summary>
    public bool notAnswering;

    /// <summary>Raised with the view and the new value whenever <see cref="isLoading"/> changes.</summary>
    public event Action<LeaderboardData, bool>? OnLoadingStatusChanged;

    private bool _isLoading;

    public LeaderboardData(string id, LeaderboardTimeSpan timeSpan)
    {
        this.id = id;
        this.timeSpan = timeSpan;
    }

    public bool isLoading
    {
        get => _isLoading;
        set
        {
            if (_isLoading == value)
                return;
            _isLoading = value;
            OnLoadingStatusChanged?.Invoke(this, value);
        }
    }

    public void Refresh(Action? onDone = null)
    {
        if (!GamesServiceClient.IsAuthenticated)
        {
            onDone?.Invoke();
            return;
        }
        isLoading = true;
        LoadTopScores(scores =>
        {
            topScores = scores;
            isLoading = false;
            init = true;
            onDone?.Invoke();
        });
    }

    public void LoadTopScores(Action<List<LeaderboardItemData>> callback)
    {
        if (GamesServiceClient.Current is not { } service)
        {
            callback([]);
            return;
        }
        var query = new LeaderboardQuery((LeaderboardTimeScope)(int)timeSpan, RowCount, LeaderboardStart.TopScores, LeaderboardCollection.Public);
        service.LoadScores(id, query, answer =>
        {
            // A failed load keeps nothing of the last one: no own line that may be stale.
            loadFailed = answer is null;
            notAnswering = answer is null && !service.IsAnswering;
            playerGlobalScore = answer?.PlayerScore is { } own
                ? new LeaderboardItemData(own.Rank, own.UserId, own.Value, own.FormattedValue, own.Date, own.UserId)
                : new LeaderboardItemData();
            if (answer is null || answer.Scores.Count == 0)
            {
                callback([]);
                return;
            }
            LoadUsers(answer.Scores.Select(s => s.UserId).ToList(), answer.Scores, callback);
        });
    }

    /// <summary>The entries whose holders' profiles came back, in the board's order with the board's ranks.</summary>
    public void LoadUsers(List<string> ids, IReadOnlyList<LeaderboardScore> scores, Action<List<LeaderboardItemData>> callback)
    {
        if (GamesServiceClient.Current is not { } service)
        {
            callback([]);
            return;
        }
        service.LoadUsers(ids, profiles =>
        {
            var entries = new List<LeaderboardItemData>();
            foreach (var score in scores)
            {
                var name = profiles.FirstOrDefault(p => p.Id == score.UserId)?.Name ?? score.UserId;
                if (name == score.UserId)
                {
                    Log.Info($"Leaderboard {id}: no profile for rank {score.Rank}; left out.");
                    continue;
                }
                entries.Add(new LeaderboardItemData(score.Rank, name, score.Value, score.FormattedValue, score.Date, score.UserId));
            }
            callback(entries);
        });
    }
}
