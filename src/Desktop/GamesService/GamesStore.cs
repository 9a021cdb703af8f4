using System.Data;
using System.Data.Common;
using System.Globalization;
using Pellworth.Engine;

namespace Pellworth.Desktop.GamesService;

/// <summary>
/// Profiles, achievement progress and leaderboard scores in a SQL database, one short connection per call. Every
/// statement takes its values as parameters. Called from the games-service worker thread only.
/// </summary>
internal abstract class GamesStore
{
    private const int UsersPerQuery = 100;

    /// <summary>Shown for a profile whose stored name has nothing printable, as an administrator may leave it.</summary>
    public const string UnnamedPlayer = "A player";

    /// <summary>The newest schema this game reads and writes.</summary>
    public int SchemaVersion => Migrations.Count;

    /// <summary>Statements that bring the schema from version i to i + 1, in the database's own dialect.</summary>
    protected abstract IReadOnlyList<string[]> Migrations { get; }

    /// <summary>A new open connection.</summary>
    protected abstract DbConnection Open();

    /// <summary>Begins a transaction that writes; it holds the database's write lock from the start.</summary>
    protected abstract DbTransaction BeginWrite(DbConnection connection);

    /// <summary>Serialises schema changes between processes; called inside the migration's transaction.</summary>
    protected virtual void LockSchema(DbConnection connection, DbTransaction transaction) { }

    /// <summary>Brings the schema up to <see cref="SchemaVersion"/> and puts the catalogue in; refuses a newer schema.</summary>
    protected void Migrate()
    {
        using var connection = Open();
        using var transaction = BeginWrite(connection);
        LockSchema(connection, transaction);
        Execute(connection, transaction, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER PRIMARY KEY, applied_ms BIGINT NOT NULL)");
        var current = Convert.ToInt32(Scalar(connection, transaction, "SELECT COALESCE(MAX(version), 0) FROM schema_version"), CultureInfo.InvariantCulture);
        RefuseNewer(current);
        for (var version = current; version < SchemaVersion; version++)
        {
            foreach (var statement in Migrations[version])
                Execute(connection, transaction, statement);
            Execute(connection, transaction, "INSERT INTO schema_version (version, applied_ms) VALUES (@version, @now)",
                ("version", version + 1), ("now", NowMs()));
            Log.Info($"Games service: schema migrated to version {version + 1}.");
        }
        foreach (var achievement in ServiceCatalogue.Achievements)
            Execute(connection, transaction,
                "INSERT INTO achievements (achievement_id, total_steps) VALUES (@id, @steps) ON CONFLICT (achievement_id) DO NOTHING",
                ("id", achievement.Id), ("steps", achievement.TotalSteps));
        foreach (var board in ServiceCatalogue.Boards)
            Execute(connection, transaction,
                "INSERT INTO leaderboards (leaderboard_id, title, players_post) VALUES (@id, @title, @post) ON CONFLICT (leaderboard_id) DO NOTHING",
                ("id", board.Id), ("title", board.Title), ("post", board.PlayersPost ? 1 : 0));
        transaction.Commit();
    }

    /// <exception cref="GamesStoreException">The schema <paramref name="version"/> is newer than this game's.</exception>
    protected void RefuseNewer(int version)
    {
        if (version > SchemaVersion)
            throw new GamesStoreException($"The games database was made by a newer version of the game (schema {version}; this game knows {SchemaVersion}).");
    }

    private static readonly (string Table, string Columns)[] Tables =
    [
        ("schema_version", "version, applied_ms"),
        ("profiles", "user_id, login, name, created_ms"),
        ("achievements", "achievement_id, total_steps"),
        ("achievement_progress", "user_id, achievement_id, steps, unlocked_ms"),
        ("leaderboards", "leaderboard_id, title, players_post"),
        ("scores", "score_id, leaderboard_id, user_id, score, set_ms"),
        ("best_scores", "leaderboard_id, user_id, score, set_ms"),
        ("applied_writes", "write_id, applied_ms"),
    ];

    /// <summary>
    /// Reads one row of each table with every column the game uses, so a database whose tables are not ours fails
    /// here; <paramref name="existing"/> limits it to the tables there are.
    /// </summary>
    protected void Probe(IReadOnlySet<string>? existing = null)
    {
        using var connection = Open();
        foreach (var (table, columns) in Tables)
        {
            if (existing is not null && !existing.Contains(table))
                continue;
            using var reader = Command(connection, null, $"SELECT {columns} FROM {table} LIMIT 1").ExecuteReader();
            while (reader.Read())
            {
                for (var i = 0; i < reader.FieldCount; i++)
                    reader.GetValue(i);
            }
        }
    }

    /// <summary>The profile of the player signed in as <paramref name="login"/>, made with <paramref name="name"/> the first time.</summary>
    public GamesServiceUser SignIn(string login, string name)
    {
        using var connection = Open();
        using var transaction = BeginWrite(connection);
        Execute(connection, transaction,
            "INSERT INTO profiles (user_id, login, name, created_ms) VALUES (@id, @login, @name, @now) ON CONFLICT (login) DO NOTHING",
            ("id", NewUserId()), ("login", login), ("name", name), ("now", NowMs()));
        using var reader = Command(connection, transaction, "SELECT user_id, name FROM profiles WHERE login = @login", ("login", login)).ExecuteReader();
        reader.Read();
        var user = new GamesServiceUser(reader.GetString(0), PlayerName.Clean(reader.IsDBNull(1) ? null : reader.GetString(1)) ?? name);
        reader.Close();
        transaction.Commit();
        return user;
    }

    public bool Rename(string userId, string name) =>
        Write("UPDATE profiles SET name = @name WHERE user_id = @id", ("name", name), ("id", userId)) == 1;

    public IReadOnlyList<AchievementState> LoadAchievements(string userId)
    {
        using var connection = Open();
        using var reader = Command(connection, null,
            """
            SELECT a.achievement_id, a.total_steps, COALESCE(p.steps, 0), p.unlocked_ms
            FROM achievements a
            LEFT JOIN achievement_progress p ON p.achievement_id = a.achievement_id AND p.user_id = @user
            ORDER BY a.achievement_id
            """,
            ("user", userId)).ExecuteReader();
        var states = new List<AchievementState>();
        while (reader.Read())
        {
            states.Add(new AchievementState(reader.GetString(0), !reader.IsDBNull(3),
                Convert.ToInt32(reader.GetValue(2), CultureInfo.InvariantCulture), Convert.ToInt32(reader.GetValue(1), CultureInfo.InvariantCulture)));
        }
        return states;
    }

    /// <summary>Where the database is, without a password; the outbox keeps each write with it.</summary>
    public abstract string Name { get; }

    /// <summary>The failure may pass (a lost, frozen or busy database), so the write is kept and sent again.</summary>
    public abstract bool IsTransient(Exception failure);

    /// <summary>
    /// Applies <paramref name="write"/> unless it was applied before; either way the answer is what it leaves:
    /// for an achievement, whether it is unlocked; for a score, whether the board takes it.
    /// </summary>
    public bool Apply(PendingWrite write)
    {
        using var connection = Open();
        using var transaction = BeginWrite(connection);
        var first = Command(connection, transaction,
            "INSERT INTO applied_writes (write_id, applied_ms) VALUES (@id, @now) ON CONFLICT (write_id) DO NOTHING",
            ("id", write.Id), ("now", NowMs())).ExecuteNonQuery() == 1;
        var result = write.Kind == WriteKind.Score
            ? first ? PostScore(connection, transaction, write) : Takes(connection, transaction, write.Target)
            : Step(connection, transaction, write, first);
        transaction.Commit();
        return result;
    }

    /// <summary>
    /// Progress raises the steps to a percentage of the total, an increment adds steps, never past the total;
    /// true when the achievement is unlocked after it. A write applied before changes nothing.
    /// </summary>
    private static bool Step(DbConnection connection, DbTransaction transaction, PendingWrite write, bool first)
    {
        if (TotalSteps(connection, transaction, write.Target) is not { } total)
            return false;
        if (!first)
            return IsUnlocked(connection, transaction, write.UserId, write.Target);
        if (write.Kind == WriteKind.Progress)
        {
            var target = (int)Math.Ceiling(Math.Clamp(write.Amount, 0, 100) / 100 * total);
            return Progress(connection, transaction, write.UserId, write.Target, total, target,
                "CASE WHEN achievement_progress.steps >= @target THEN achievement_progress.steps ELSE @target END", ("target", target));
        }
        var added = Math.Clamp((int)write.Amount, 0, total);
        return Progress(connection, transaction, write.UserId, write.Target, total, added,
            "CASE WHEN achievement_progress.steps + @added >= @total THEN @total ELSE achievement_progress.steps + @added END", ("added", added));
    }

    /// <summary>Adds a dated score; false for a board that is not there or that players do not post to.</summary>
    private static bool PostScore(DbConnection connection, DbTransaction transaction, PendingWrite write) =>
        Command(connection, transaction,
            """
            INSERT INTO scores (leaderboard_id, user_id, score, set_ms)
            SELECT leaderboard_id, @user, @score, @date FROM leaderboards WHERE leaderboard_id = @board AND players_post = 1
            """,
            ("user", write.UserId), ("score", write.Score), ("date", write.DateMs), ("board", write.Target)).ExecuteNonQuery() == 1;

    private static bool Takes(DbConnection connection, DbTransaction transaction, string leaderboardId) =>
        Scalar(connection, transaction, "SELECT players_post FROM leaderboards WHERE leaderboard_id = @board", ("board", leaderboardId)) is { } post
        && post is not DBNull && Convert.ToInt32(post, CultureInfo.InvariantCulture) == 1;

    private static bool IsUnlocked(DbConnection connection, DbTransaction transaction, string userId, string achievementId) =>
        Scalar(connection, transaction, "SELECT unlocked_ms FROM achievement_progress WHERE user_id = @user AND achievement_id = @achievement",
            ("user", userId), ("achievement", achievementId)) is not (null or DBNull);

    /// <summary>
    /// Each holder's best score since <paramref name="sinceMs"/>, ranked (equal scores share a rank; the earlier
    /// one is listed first); the rows of the page asked for, and the own row of <paramref name="userId"/> wherever it is.
    /// </summary>
    public LeaderboardScores LoadScores(string leaderboardId, string userId, LeaderboardQuery query, long sinceMs)
    {
        using var connection = Open();
        var rows = Math.Max(0, query.RowCount);
        return sinceMs == long.MinValue
            ? AllTime(connection, leaderboardId, userId, query.Start, rows)
            : Period(connection, leaderboardId, userId, query.Start, rows, sinceMs);
    }

    /// <summary>
    /// The profiles of a page looked up by identifier; for a long list every profile is read once instead. Names are
    /// cleaned as on a rename: one written by hand or by an older game is never longer or less plain.
    /// </summary>
    public IReadOnlyList<GamesServiceUser> LoadUsers(IReadOnlyList<string> userIds)
    {
        var wanted = userIds.ToHashSet();
        using var connection = Open();
        var ids = wanted.ToArray();
        using var command = ids.Length > UsersPerQuery
            ? Command(connection, null, "SELECT user_id, name FROM profiles")
            : Command(connection, null,
                $"SELECT user_id, name FROM profiles WHERE user_id IN ({string.Join(", ", ids.Select((_, i) => $"@id{i}"))})",
                ids.Select((id, i) => ($"id{i}", (object)id)).ToArray());
        using var reader = command.ExecuteReader();
        var users = new List<GamesServiceUser>();
        while (reader.Read())
        {
            var id = reader.GetString(0);
            if (wanted.Contains(id))
                users.Add(new GamesServiceUser(id, PlayerName.Clean(reader.IsDBNull(1) ? null : reader.GetString(1)) ?? UnnamedPlayer));
        }
        return users;
    }

    /// <summary>A page of the bests in rank order, read from the index; only the first row's rank is counted.</summary>
    private LeaderboardScores AllTime(DbConnection connection, string leaderboardId, string userId, LeaderboardStart start, int rows)
    {
        var own = Scores(Command(connection, null,
            "SELECT user_id, score, set_ms FROM best_scores WHERE leaderboard_id = @board AND user_id = @user",
            ("board", leaderboardId), ("user", userId))).SingleOrDefault();
        if (own is not null)
            own = own with { Rank = RankOf(connection, leaderboardId, own.Value) };
        var skip = start == LeaderboardStart.PlayerCentered && own is not null ? Math.Max(0, own.Rank - 1 - rows / 2) : 0;
        var page = Scores(Command(connection, null,
            "SELECT user_id, score, set_ms FROM best_scores WHERE leaderboard_id = @board ORDER BY score DESC, set_ms, user_id LIMIT @rows OFFSET @skip",
            ("board", leaderboardId), ("rows", rows), ("skip", skip)));
        if (page.Count > 0)
            Rank(page, RankOf(connection, leaderboardId, page[0].Value), skip);
        return new LeaderboardScores(page, own is null ? null : page.Find(s => s.UserId == userId) ?? own);
    }

    /// <summary>The bests of a time span, worked out here from the span's scores, which the date index finds.</summary>
    private LeaderboardScores Period(DbConnection connection, string leaderboardId, string userId, LeaderboardStart start, int rows, long sinceMs)
    {
        var bests = new Dictionary<string, (long Score, long Ms)>();
        using (var command = Command(connection, null,
            "SELECT user_id, score, set_ms FROM scores WHERE leaderboard_id = @board AND set_ms >= @since",
            ("board", leaderboardId), ("since", sinceMs)))
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                var (user, score, ms) = (reader.GetString(0), reader.GetInt64(1), reader.GetInt64(2));
                if (!bests.TryGetValue(user, out var best) || score > best.Score || (score == best.Score && ms < best.Ms))
                    bests[user] = (score, ms);
            }
        }
        var all = bests.Select(pair => new Best(pair.Key, pair.Value.Score, pair.Value.Ms)).ToList();
        var own = bests.TryGetValue(userId, out var mine) ? new Best(userId, mine.Score, mine.Ms) : (Best?)null;
        List<Best> page;
        var skip = 0;
        if (start == LeaderboardStart.PlayerCentered && own is { } centre)
        {
            all.Sort(Best.InRankOrder);
            skip = Math.Max(0, all.FindIndex(b => b.User == centre.User) - rows / 2);
            page = all.Skip(skip).Take(rows).ToList();
        }
        else
        {
            page = Top(all, rows);
        }
        var scores = page.Select(b => b.ToScore(0)).ToList();
        if (scores.Count > 0)
            Rank(scores, 1 + all.Count(b => b.Score > page[0].Score), skip);
        var ownScore = own is { } o ? scores.Find(s => s.UserId == userId) ?? o.ToScore(1 + all.Count(b => b.Score > o.Score)) : null;
        return new LeaderboardScores(scores, ownScore);
    }

    /// <summary>The first <paramref name="count"/> in rank order, without sorting the rest.</summary>
    private static List<Best> Top(List<Best> all, int count)
    {
        if (count <= 0)
            return [];
        // A heap of the best so far whose root is the worst of them.
        var heap = new PriorityQueue<Best, Best>(Comparer<Best>.Create((x, y) => Best.InRankOrder(y, x)));
        foreach (var best in all)
        {
            if (heap.Count < count)
                heap.Enqueue(best, best);
            else if (Best.InRankOrder(best, heap.Peek()) < 0)
                heap.EnqueueDequeue(best, best);
        }
        var top = new List<Best>(heap.Count);
        while (heap.Count > 0)
            top.Add(heap.Dequeue());
        top.Reverse();
        return top;
    }

    /// <summary>A holder's best score in a time span and when it was set (Unix milliseconds).</summary>
    private readonly record struct Best(string User, long Score, long Ms)
    {
        /// <summary>Higher scores first; of equal ones the earlier, then by holder.</summary>
        public static int InRankOrder(Best x, Best y) =>
            x.Score != y.Score ? y.Score.CompareTo(x.Score) : x.Ms != y.Ms ? x.Ms.CompareTo(y.Ms) : string.CompareOrdinal(x.User, y.User);

        public LeaderboardScore ToScore(int rank) =>
            new(rank, User, Score, Score.ToString(CultureInfo.InvariantCulture), DateTimeOffset.FromUnixTimeMilliseconds(Ms));
    }

    /// <summary>One more than the number of bests above <paramref name="score"/>.</summary>
    private static int RankOf(DbConnection connection, string leaderboardId, long score) =>
        1 + Convert.ToInt32(Scalar(connection, null, "SELECT COUNT(*) FROM best_scores WHERE leaderboard_id = @board AND score > @score",
            ("board", leaderboardId), ("score", score)), CultureInfo.InvariantCulture);

    /// <summary>Ranks rows in rank order that begin at place <paramref name="skip"/> + 1 with rank <paramref name="firstRank"/>: equal scores share one.</summary>
    private static void Rank(List<LeaderboardScore> rows, int firstRank, int skip)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            var rank = i == 0 ? firstRank : rows[i].Value == rows[i - 1].Value ? rows[i - 1].Rank : skip + i + 1;
            rows[i] = rows[i] with { Rank = rank };
        }
    }

    /// <summary>Rows of (holder, score, date), unranked.</summary>
    private static List<LeaderboardScore> Scores(DbCommand command)
    {
        using (command)
        using (var reader = command.ExecuteReader())
        {
            var scores = new List<LeaderboardScore>();
            while (reader.Read())
            {
                var value = reader.GetInt64(1);
                scores.Add(new LeaderboardScore(0, reader.GetString(0), value,
                    value.ToString(CultureInfo.InvariantCulture), DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(2))));
            }
            return scores;
        }
    }

    /// <summary>
    /// One statement that inserts the first steps or works the new ones out from the stored ones, so two
    /// processes stepping at once both count. The unlock time is kept once set.
    /// </summary>
    private static bool Progress(DbConnection connection, DbTransaction transaction, string userId, string achievementId, int total, int firstSteps, string newSteps, (string, object) amount)
    {
        var unlocked = Scalar(connection, transaction,
            $"""
            INSERT INTO achievement_progress (user_id, achievement_id, steps, unlocked_ms)
            VALUES (@user, @achievement, @first, CASE WHEN @first >= @total THEN @now ELSE NULL END)
            ON CONFLICT (user_id, achievement_id) DO UPDATE SET
                steps = {newSteps},
                unlocked_ms = CASE
                    WHEN achievement_progress.unlocked_ms IS NOT NULL THEN achievement_progress.unlocked_ms
                    WHEN {newSteps} >= @total THEN @now
                    ELSE NULL END
            RETURNING unlocked_ms
            """,
            ("user", userId), ("achievement", achievementId), ("first", firstSteps), ("total", total), ("now", NowMs()), amount);
        return unlocked is not null and not DBNull;
    }

    private static int? TotalSteps(DbConnection connection, DbTransaction transaction, string achievementId)
    {
        var total = Scalar(connection, transaction, "SELECT total_steps FROM achievements WHERE achievement_id = @id", ("id", achievementId));
        if (total is null or DBNull)
        {
            Log.Warn($"Games service: no achievement {achievementId}.");
            return null;
        }
        return Convert.ToInt32(total, CultureInfo.InvariantCulture);
    }

    private int Write(string sql, params (string Name, object Value)[] parameters)
    {
        using var connection = Open();
        using var transaction = BeginWrite(connection);
        var changed = Command(connection, transaction, sql, parameters).ExecuteNonQuery();
        transaction.Commit();
        return changed;
    }

    private static void Execute(DbConnection connection, DbTransaction? transaction, string sql, params (string Name, object Value)[] parameters) =>
        Command(connection, transaction, sql, parameters).ExecuteNonQuery();

    private static object? Scalar(DbConnection connection, DbTransaction? transaction, string sql, params (string Name, object Value)[] parameters) =>
        Command(connection, transaction, sql, parameters).ExecuteScalar();

    private static DbCommand Command(DbConnection connection, DbTransaction? transaction, string sql, params (string Name, object Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value;
            command.Parameters.Add(parameter);
        }
        return command;
    }

    private static string NewUserId() => "player-" + Guid.NewGuid().ToString("N")[..16];

    private static long NowMs() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
}
