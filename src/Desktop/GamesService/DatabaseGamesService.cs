using Pellworth.Engine;

namespace Pellworth.Desktop.GamesService;

/// <summary>
/// The games service of the desktop game over a games database: the signed-in player is the operating-system
/// user. The database is opened at the first sign-in; one that cannot be used leaves the player signed out with
/// the reason, and the game plays on.
/// </summary>
internal sealed class DatabaseGamesService : IGamesService, IDisposable
{
    private readonly Func<GamesStore> openStore;
    private readonly GamesServiceWorker worker;
    private readonly TimeProvider time;
    private readonly string login;
    private readonly string defaultName;

    /// <summary>Touched on the worker thread only.</summary>
    private GamesStore? store;

    /// <param name="openStore">Opens the database; runs on the worker thread and throws <see cref="GamesStoreException"/> when it cannot.</param>
    /// <param name="login">Who the player is on this computer; the profile's key.</param>
    /// <param name="defaultName">The display name of a new profile.</param>
    public DatabaseGamesService(Func<GamesStore> openStore, MainThreadDispatcher dispatcher, string login, string defaultName, TimeProvider time)
    {
        this.openStore = openStore;
        this.time = time;
        this.login = login;
        this.defaultName = PlayerName.Clean(defaultName) ?? "Player";
        worker = new GamesServiceWorker(dispatcher);
    }

    public bool IsAuthenticated => LocalUser is not null;

    public GamesServiceUser? LocalUser { get; private set; }

    public void SignIn(bool interactive, Action<SignInResult> onDone)
    {
        worker.Run<(GamesServiceUser? User, string Reason)>(
            () =>
            {
                try
                {
                    store ??= openStore();
                    return (store.SignIn(login, defaultName), "");
                }
                catch (GamesStoreException e)
                {
                    return (null, e.Message);
                }
            },
            (null, "The games database could not be read."),
            result =>
            {
                LocalUser = result.User;
                Log.Info(result.User is null
                    ? $"Games service: signed out; {result.Reason}"
                    : $"Games service: signed in as {result.User.Name}.");
                onDone(new SignInResult(result.User is not null, result.Reason));
            });
    }

    public void SignOut() => LocalUser = null;

    public void RenameLocalUser(string name, Action<bool>? onDone = null)
    {
        if (LocalUser is not { } user || PlayerName.Clean(name) is not { } cleaned)
        {
            Refuse(onDone);
            return;
        }
        worker.Run(() => store!.Rename(user.Id, cleaned), false, renamed =>
        {
            if (renamed && LocalUser?.Id == user.Id)
                LocalUser = user with { Name = cleaned };
            onDone?.Invoke(renamed);
        });
    }

    public void LoadAchievements(Action<IReadOnlyList<AchievementState>?> onDone) =>
        AsPlayer(id => store!.LoadAchievements(id), null, onDone);

    public void ReportProgress(string achievementId, double progress, Action<bool>? onDone = null) =>
        AsPlayer(id => store!.ReportProgress(id, achievementId, progress), false, onDone);

    public void IncrementAchievement(string achievementId, int steps, Action<bool>? onDone = null) =>
        AsPlayer(id => store!.Increment(id, achievementId, steps), false, onDone);

    public void ReportScore(long score, string leaderboardId, Action<bool>? onDone = null)
    {
        var dateMs = time.GetUtcNow().ToUnixTimeMilliseconds();
        AsPlayer(id => store!.ReportScore(id, leaderboardId, score, dateMs), false, onDone);
    }

    public void LoadScores(string leaderboardId, LeaderboardQuery query, Action<LeaderboardScores?> onDone)
    {
        var since = LeaderboardPeriod.StartMs(query.TimeScope, time);
        AsPlayer(id => store!.LoadScores(leaderboardId, id, query, since), null, onDone);
    }

    public void LoadUsers(IReadOnlyList<string> userIds, Action<IReadOnlyList<GamesServiceUser>> onDone)
    {
        var ids = userIds.ToArray();
        AsPlayer(_ => store!.LoadUsers(ids), [], onDone);
    }

    /// <summary>Waits a short while for queued writes, then stops the worker.</summary>
    public void Dispose() => worker.Dispose();

    /// <summary>Runs a request for the signed-in player; signed out it answers <paramref name="refused"/>, still on a later tick.</summary>
    private void AsPlayer<T>(Func<string, T> work, T refused, Action<T>? onDone)
    {
        var user = LocalUser;
        worker.Run(() => user is null ? refused : work(user.Id), refused, result => onDone?.Invoke(result));
    }

    private void Refuse(Action<bool>? onDone) => worker.Run(() => false, false, result => onDone?.Invoke(result));
}
