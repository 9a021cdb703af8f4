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
        if (current > SchemaVersion)
            throw new GamesStoreException($"The games database was made by a newer version of the game (schema {current}; this game knows {SchemaVersion}).");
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

    private static readonly (string Table, string Columns)[] Tables =
    [
        ("schema_version", "version, applied_ms"),
        ("profiles", "user_id, login, name, created_ms"),
        ("achievements", "achievement_id, total_steps"),
        ("achievement_progress", "user_id, achievement_id, steps, unlocked_ms"),
        ("leaderboards", "leaderboard_id, title, players_post"),
        ("scores", "score_id, leaderboard_id, user_id, score, set_ms"),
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
        var user = new GamesServiceUser(reader.GetString(0), reader.IsDBNull(1) ? "" : reader.GetString(1));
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

    /// <summary>Raises the steps to <paramref name="progress"/> percent of the total; true when the achievement is unlocked after it.</summary>
    public bool ReportProgress(string userId, string achievementId, double progress)
    {
        if (TotalSteps(achievementId) is not { } total)
            return false;
        var target = (int)Math.Ceiling(Math.Clamp(progress, 0, 100) / 100 * total);
        return Progress(userId, achievementId, total, target,
            "CASE WHEN achievement_progress.steps >= @target THEN achievement_progress.steps ELSE @target END", ("target", target));
    }

    /// <summary>Adds steps, never past the total; true when the achievement is unlocked after it.</summary>
    public bool Increment(string userId, string achievementId, int steps)
    {
        if (TotalSteps(achievementId) is not { } total)
            return false;
        var added = Math.Clamp(steps, 0, total);
        return Progress(userId, achievementId, total, added,
            "CASE WHEN achievement_progress.steps + @added >= @total THEN @total ELSE achievement_progress.steps + @added END", ("added", added));
    }

    /// <summary>Adds a dated score; false for a board that is not there or that players do not post to.</summary>
    public bool ReportScore(string userId, string leaderboardId, long score, long dateMs) =>
        Write(
            """
            INSERT INTO scores (leaderboard_id, user_id, score, set_ms)
            SELECT leaderboard_id, @user, @score, @date FROM leaderboards WHERE leaderboard_id = @board AND players_post = 1
            """,
            ("user", userId), ("score", score), ("date", dateMs), ("board", leaderboardId)) == 1;

    /// <summary>
    /// Each holder's best score since <paramref name="sinceMs"/>, ranked (equal scores share a rank); the rows of
    /// the page asked for, and the own row of <paramref name="userId"/> wherever it is.
    /// </summary>
    public LeaderboardScores LoadScores(string leaderboardId, string userId, LeaderboardQuery query, long sinceMs)
    {
        using var connection = Open();
        var first = 1L;
        if (query.Start == LeaderboardStart.PlayerCentered)
        {
            var own = Ranked(connection, leaderboardId, userId, sinceMs, 1, 0).PlayerScore;
            first = own is null ? 1 : Math.Max(1, own.Rank - query.RowCount / 2);
        }
        return Ranked(connection, leaderboardId, userId, sinceMs, first, Math.Max(0, query.RowCount));
    }

    public IReadOnlyList<GamesServiceUser> LoadUsers(IReadOnlyList<string> userIds)
    {
        var users = new List<GamesServiceUser>();
        using var connection = Open();
        foreach (var id in userIds.Distinct())
        {
            using var reader = Command(connection, null, "SELECT user_id, name FROM profiles WHERE user_id = @id", ("id", id)).ExecuteReader();
            if (reader.Read())
                users.Add(new GamesServiceUser(reader.GetString(0), reader.IsDBNull(1) ? reader.GetString(0) : reader.GetString(1)));
        }
        return users;
    }

    private LeaderboardScores Ranked(DbConnection connection, string leaderboardId, string userId, long sinceMs, long first, int rows)
    {
        using var reader = Command(connection, null,
            """
            WITH best AS (
                SELECT user_id, score, set_ms,
                       ROW_NUMBER() OVER (PARTITION BY user_id ORDER BY score DESC, set_ms ASC) AS n
                FROM scores WHERE leaderboard_id = @board AND set_ms >= @since
            ), ranked AS (
                SELECT user_id, score, set_ms,
                       RANK() OVER (ORDER BY score DESC) AS score_rank,
                       ROW_NUMBER() OVER (ORDER BY score DESC, set_ms ASC, user_id ASC) AS place
                FROM best WHERE n = 1
            )
            SELECT score_rank, place, user_id, score, set_ms FROM ranked
            WHERE (place >= @first AND place < @last) OR user_id = @user
            ORDER BY place
            """,
            ("board", leaderboardId), ("since", sinceMs), ("first", first), ("last", first + rows), ("user", userId)).ExecuteReader();
        var scores = new List<LeaderboardScore>();
        LeaderboardScore? own = null;
        while (reader.Read())
        {
            var position = reader.GetInt64(1);
            var value = reader.GetInt64(3);
            var score = new LeaderboardScore((int)reader.GetInt64(0), reader.GetString(2), value,
                value.ToString(CultureInfo.InvariantCulture), DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(4)));
            if (score.UserId == userId)
                own = score;
            if (position >= first && position < first + rows)
                scores.Add(score);
        }
        return new LeaderboardScores(scores, own);
    }

    /// <summary>
    /// One statement that inserts the first steps or works the new ones out from the stored ones, so two
    /// processes stepping at once both count. The unlock time is kept once set.
    /// </summary>
    private bool Progress(string userId, string achievementId, int total, int firstSteps, string newSteps, (string, object) amount)
    {
        using var connection = Open();
        using var transaction = BeginWrite(connection);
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
        transaction.Commit();
        return unlocked is not null and not DBNull;
    }

    private int? TotalSteps(string achievementId)
    {
        using var connection = Open();
        var total = Scalar(connection, null, "SELECT total_steps FROM achievements WHERE achievement_id = @id", ("id", achievementId));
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
