using Pellworth.Engine;

namespace Pellworth.Desktop.GamesService;

/// <summary>
/// The games service of the desktop game over a games database: the signed-in player is the operating-system
/// user. The database is opened at the first sign-in; one that cannot be used leaves the player signed out with
/// the reason, and the game plays on. Every write goes through the outbox, so one the database does not get now
/// is sent again until it has it.
/// </summary>
internal sealed class DatabaseGamesService : IGamesService, IDisposable
{
    private readonly Func<GamesStore> openStore;
    private readonly Func<Outbox> openOutbox;
    private readonly GamesServiceWorker worker;
    private readonly TimeProvider time;
    private readonly string login;
    private readonly string defaultName;

    /// <summary>Writes asked for that are in neither the outbox nor the database yet; the exit keeps them.</summary>
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, PendingWrite> unkept = new();

    /// <summary>Touched on the worker thread only.</summary>
    private GamesStore? store;

    /// <summary>Opened on the worker at sign-in; null while the local file cannot hold it.</summary>
    private volatile Outbox? outbox;

    /// <summary>Something waits in the outbox or in <see cref="unkept"/>; worker thread only.</summary>
    private bool waiting;

    /// <summary>The name of the database signed in to; set on the tick thread.</summary>
    private volatile string? server;

    private volatile bool answering = true;

    /// <summary>When the waiting writes were last tried (milliseconds of <see cref="Environment.TickCount64"/>); worker thread.</summary>
    private long lastTryMs;

    /// <summary>Milliseconds between two tries of a database that does not answer, while the player keeps writing.</summary>
    private const long RetryMs = 5000;

    /// <summary>The longest a request waits for the database; a sign-in, which may make the tables, twice that.</summary>
    private static readonly TimeSpan RequestLimit = TimeSpan.FromSeconds(4);

    /// <param name="openStore">Opens the database; runs on the worker thread and throws <see cref="GamesStoreException"/> when it cannot.</param>
    /// <param name="openOutbox">Opens the local outbox; runs on the worker thread.</param>
    /// <param name="login">Who the player is on this computer; the profile's key.</param>
    /// <param name="defaultName">The display name of a new profile.</param>
    public DatabaseGamesService(Func<GamesStore> openStore, Func<Outbox> openOutbox, MainThreadDispatcher dispatcher, string login,
        string defaultName, TimeProvider time)
    {
        this.openStore = openStore;
        this.openOutbox = openOutbox;
        this.time = time;
        this.login = login;
        this.defaultName = PlayerName.Clean(defaultName) ?? "Player";
        worker = new GamesServiceWorker(dispatcher, SendWaiting);
    }

    public bool IsAuthenticated => LocalUser is not null;

    public GamesServiceUser? LocalUser { get; private set; }

    public bool IsAnswering => answering;

    public void SignIn(bool interactive, Action<SignInResult> onDone)
    {
        worker.Run<(GamesServiceUser? User, string Reason, string? Server)>(
            () =>
            {
                try
                {
                    var (user, opened) = BoundedCall.Run(() =>
                    {
                        var opened = store ?? openStore();
                        return (opened.SignIn(login, defaultName), opened);
                    }, 2 * RequestLimit);
                    store = opened;
                    OpenOutbox();
                    answering = true;
                    return (user, "", opened.Name);
                }
                catch (GamesStoreException e)
                {
                    return (null, e.Message, null);
                }
                catch (Exception e) when (e is TimeoutException || (store is not null && store.IsTransient(e)))
                {
                    answering = false;
                    Log.Warn($"Games service: sign-in found the games database not answering ({e.GetType().Name}).");
                    return (null, "The games database is not answering.", null);
                }
            },
            (null, "The games database could not be read.", null),
            result =>
            {
                LocalUser = result.User;
                server = result.Server;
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
        worker.Run(() => Quietly(() => Answered(() => store!.Rename(user.Id, cleaned)), false), false, renamed =>
        {
            if (renamed && LocalUser?.Id == user.Id)
                LocalUser = user with { Name = cleaned };
            onDone?.Invoke(renamed);
        });
    }

    public void LoadAchievements(Action<IReadOnlyList<AchievementState>?> onDone) =>
        AsPlayer(id => store!.LoadAchievements(id), null, onDone);

    public void ReportProgress(string achievementId, double progress, Action<bool>? onDone = null) =>
        Write(WriteKind.Progress, achievementId, progress, 0, onDone);

    public void IncrementAchievement(string achievementId, int steps, Action<bool>? onDone = null) =>
        Write(WriteKind.Increment, achievementId, steps, 0, onDone);

    public void ReportScore(long score, string leaderboardId, Action<bool>? onDone = null) =>
        Write(WriteKind.Score, leaderboardId, 0, score, onDone);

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

    /// <summary>Waits half a second at most for the request running now, then keeps in the outbox what is not there yet.</summary>
    public void Dispose()
    {
        worker.Dispose();
        var lost = unkept.Values.Count(write => !Keep(write));
        if (lost > 0)
            Log.Error($"Games service: {lost} writes the database does not have could not be kept at exit and are lost.");
    }

    /// <summary>
    /// Keeps the write in the outbox, then sends it unless the database is known not to answer; the answer is the
    /// database's, or, while the write waits, whether it will unlock or post once sent. Kept nowhere, it answers false.
    /// </summary>
    private void Write(WriteKind kind, string target, double amount, long score, Action<bool>? onDone)
    {
        if (LocalUser is not { } user || server is null)
        {
            Refuse(onDone);
            return;
        }
        var write = PendingWrite.New(server, user.Id, kind, target, amount, score, time.GetUtcNow().ToUnixTimeMilliseconds());
        unkept[write.Id] = write;
        worker.Run(() =>
        {
            var kept = Keep(write);
            if (answering && Send(write) is { } sent)
            {
                SendWaiting();
                return sent;
            }
            waiting = true;
            if (Environment.TickCount64 - lastTryMs >= RetryMs)
                SendWaiting();
            return kept && (kind == WriteKind.Score || (kind == WriteKind.Progress && amount >= 100));
        }, false, result => onDone?.Invoke(result));
    }

    /// <summary>True when the write is in the outbox.</summary>
    private bool Keep(PendingWrite write)
    {
        if (outbox is not { } box)
            return false;
        try
        {
            box.Add(write);
            unkept.TryRemove(write.Id, out _);
            return true;
        }
        catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Games service: a write could not be kept in the outbox ({e.GetType().Name}: {e.Message}); it waits in memory.");
            return false;
        }
    }

    /// <summary>
    /// The database's answer to the write, which is then out of the outbox; null when the database did not
    /// answer and the write waits. A write the database refuses is dropped with a log line.
    /// </summary>
    private bool? Send(PendingWrite write)
    {
        bool result;
        try
        {
            result = Answered(() => store!.Apply(write));
        }
        catch (Exception e) when (store!.IsTransient(e))
        {
            return null;
        }
        catch (Exception e)
        {
            Log.Error($"Games service: the database refused a {write.Kind} write, which is dropped ({e.GetType().Name}: {e.Message}).");
            result = false;
        }
        unkept.TryRemove(write.Id, out _);
        try
        {
            outbox?.Remove(write.Id);
        }
        catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or IOException)
        {
            // Sent again later, the database knows it and applies it once.
            Log.Warn($"Games service: a sent write stays in the outbox for now ({e.GetType().Name}).");
        }
        return result;
    }

    /// <summary>Sends what waits, oldest first, until the database stops answering; worker thread.</summary>
    private void SendWaiting()
    {
        if (!waiting || store is null || server is not { } name)
            return;
        lastTryMs = Environment.TickCount64;
        foreach (var write in unkept.Values.Where(w => w.Server == name).ToList())
            Keep(write);
        if (Kept(name) is not { } kept)
            return;
        var writes = kept.Concat(unkept.Values.Where(w => w.Server == name)).DistinctBy(w => w.Id).ToList();
        foreach (var write in writes)
        {
            if (Send(write) is null)
                return;
        }
        if (writes.Count > 0)
            Log.Info($"Games service: {writes.Count} waiting writes sent.");
        waiting = !unkept.IsEmpty;
    }

    /// <summary>The writes for <paramref name="name"/> in the outbox; null while the file is busy, which a later try finds free.</summary>
    private List<PendingWrite>? Kept(string name)
    {
        try
        {
            return outbox?.Waiting(name) ?? [];
        }
        catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or IOException)
        {
            Log.Warn($"Games service: the outbox cannot be read now ({e.GetType().Name}: {e.Message}).");
            return null;
        }
    }

    /// <summary>Runs a request on the database, noting whether it answered; a failure that may pass is thrown on.</summary>
    private T Answered<T>(Func<T> request)
    {
        try
        {
            var result = BoundedCall.Run(request, RequestLimit);
            if (!answering)
                Log.Info("Games service: the games database answers again.");
            answering = true;
            return result;
        }
        catch (Exception e) when (store is not null && store.IsTransient(e))
        {
            if (answering)
                Log.Warn($"Games service: the games database is not answering ({e.GetType().Name}: {e.Message}); writes wait in the outbox.");
            answering = false;
            throw;
        }
    }

    private void OpenOutbox()
    {
        if (outbox is not null)
            return;
        try
        {
            outbox = openOutbox();
            waiting = true;
        }
        catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Games service: the local outbox cannot be opened ({e.GetType().Name}: {e.Message}); writes the database does not get now wait in memory.");
        }
    }

    /// <summary>Runs a request for the signed-in player; signed out it answers <paramref name="refused"/>, still on a later tick.</summary>
    private void AsPlayer<T>(Func<string, T> work, T refused, Action<T>? onDone)
    {
        var user = LocalUser;
        worker.Run(() =>
        {
            if (user is null)
                return refused;
            var result = Quietly(() => Answered(() => work(user.Id)), refused);
            if (answering)
                SendWaiting();
            return result;
        }, refused, result => onDone?.Invoke(result));
    }

    /// <summary>A database that does not answer was logged once already; the request answers <paramref name="failed"/>.</summary>
    private T Quietly<T>(Func<T> request, T failed)
    {
        try
        {
            return request();
        }
        catch (Exception e) when (store is not null && store.IsTransient(e))
        {
            return failed;
        }
    }

    private void Refuse(Action<bool>? onDone) => worker.Run(() => false, false, result => onDone?.Invoke(result));
}
