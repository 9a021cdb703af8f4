using Pellworth.Engine;

namespace Pellworth.Game.Tests.GamesService;

/// <summary>An in-memory games service that answers on the tick thread, as the real ones do, and records every request.</summary>
internal sealed class FakeGamesService(Runtime runtime) : IGamesService
{
    public readonly List<string> Requests = new();
    public readonly Dictionary<string, bool> Completed = new();
    public readonly List<(string Board, long Score)> Scores = new();
    public bool ProgressSucceeds = true;
    /// <summary>The board every load answers with; null answers as a failed load.</summary>
    public LeaderboardScores? Board = new([], null);
    public List<GamesServiceUser> Users = new();

    /// <summary>The answers to the sign-ins asked for, in order; when it runs out a sign-in answers as <see cref="IsAuthenticated"/> stands.</summary>
    public readonly Queue<bool> SignInAnswers = new();

    /// <summary>Sign-ins wait for <see cref="AnswerSignIn"/>, as a slow service keeps the player waiting.</summary>
    public bool HoldSignIn;

    private readonly Queue<Action> heldSignIns = new();

    public bool IsAuthenticated { get; set; } = true;
    public bool IsAnswering { get; set; } = true;
    public GamesServiceUser? LocalUser => IsAuthenticated ? new GamesServiceUser("u1", "Ada") : null;

    public void SignIn(bool interactive, Action<SignInResult> onDone)
    {
        Requests.Add(interactive ? "sign in asked" : "sign in silently");
        if (SignInAnswers.TryDequeue(out var success))
            IsAuthenticated = success;
        var signedIn = IsAuthenticated;
        Action answer = () => onDone(new SignInResult(signedIn, signedIn ? "" : "The games database could not be opened."));
        if (HoldSignIn)
            heldSignIns.Enqueue(answer);
        else
            Answer(answer);
    }

    /// <summary>Gives the sign-ins held so far their answers.</summary>
    public void AnswerSignIn()
    {
        while (heldSignIns.TryDequeue(out var answer))
            Answer(answer);
    }

    public void SignOut() => IsAuthenticated = false;

    public void RenameLocalUser(string name, Action<bool>? onDone = null) => Answer(() => onDone?.Invoke(true));

    public void LoadAchievements(Action<IReadOnlyList<AchievementState>?> onDone)
    {
        Requests.Add("load");
        var states = IsAuthenticated
            ? Completed.Select(pair => new AchievementState(pair.Key, pair.Value, pair.Value ? 1 : 0, 1)).ToList()
            : null;
        Answer(() => onDone(states));
    }

    public void ReportProgress(string achievementId, double progress, Action<bool>? onDone = null)
    {
        Requests.Add($"unlock {achievementId}");
        if (ProgressSucceeds)
            Completed[achievementId] = true;
        Answer(() => onDone?.Invoke(ProgressSucceeds));
    }

    public void IncrementAchievement(string achievementId, int steps, Action<bool>? onDone = null)
    {
        Requests.Add($"increment {achievementId} {steps}");
        Answer(() => onDone?.Invoke(false));
    }

    public void ReportScore(long score, string leaderboardId, Action<bool>? onDone = null)
    {
        Scores.Add((leaderboardId, score));
        Answer(() => onDone?.Invoke(true));
    }

    public void LoadScores(string leaderboardId, LeaderboardQuery query, Action<LeaderboardScores?> onDone)
    {
        Requests.Add($"scores {leaderboardId} {query.TimeScope} {query.RowCount}");
        var board = IsAuthenticated ? Board : null;
        Answer(() => onDone(board));
    }

    public void LoadUsers(IReadOnlyList<string> userIds, Action<IReadOnlyList<GamesServiceUser>> onDone)
    {
        var users = Users.Where(u => userIds.Contains(u.Id)).ToList();
        Answer(() => onDone(users));
    }

    private void Answer(Action answer) => runtime.Dispatcher.Post(answer);
}
