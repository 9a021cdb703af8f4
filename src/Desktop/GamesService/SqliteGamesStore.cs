using System.Data.Common;
using Microsoft.Data.Sqlite;
using Pellworth.Engine;

namespace Pellworth.Desktop.GamesService;

/// <summary>
/// The local games database, one SQLite file in the data folder. Several game processes may use it at once:
/// the journal is write-ahead and a writer waits for the lock. A file that is not a readable games database is
/// moved aside and made anew.
/// </summary>
internal sealed class SqliteGamesStore : GamesStore
{
    public const string FileName = "games.db";

    private const int SqliteError = 1;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    /// <summary>Failures that pass: busy, locked, an input or output error, a full disk, a file that cannot be opened now.</summary>
    private static readonly HashSet<int> Passing = [5, 6, 10, 13, 14];

    /// <summary>
    /// Milliseconds a statement waits for another process's write to end; a write that still cannot go in waits
    /// in the outbox, so nothing holds the player long.
    /// </summary>
    private const int BusyTimeoutMs = 2000;

    private readonly string path;
    private readonly string connectionString;

    private SqliteGamesStore(string path)
    {
        this.path = Path.GetFullPath(path);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            DefaultTimeout = BusyTimeoutMs / 1000,
        }.ToString();
    }

    public override string Name => path;

    public override bool IsTransient(Exception failure) =>
        failure is SqliteException e ? Passing.Contains(e.SqliteErrorCode) : failure is TimeoutException or IOException or UnauthorizedAccessException;

    protected override IReadOnlyList<string[]> Migrations { get; } = GamesSchema.Migrations("INTEGER PRIMARY KEY",
        [$"CREATE TRIGGER scores_keep_best AFTER INSERT ON scores BEGIN {GamesSchema.KeepBest}; END"]);

    /// <exception cref="GamesStoreException">The file cannot be used even when made anew.</exception>
    public static SqliteGamesStore Open(string path)
    {
        var store = new SqliteGamesStore(path);
        try
        {
            try
            {
                store.Initialise();
            }
            catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase or SqliteError)
            {
                Log.Error($"Games service: {path} is not a readable games database; it is set aside and made anew", e);
                SqliteConnection.ClearAllPools();
                SetAside(path);
                store.Initialise();
            }
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Games service: {path} cannot be used", e);
            throw new GamesStoreException("The games database on this computer could not be opened.", e);
        }
        return store;
    }

    protected override DbConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        using var pragmas = connection.CreateCommand();
        pragmas.CommandText = $"PRAGMA busy_timeout = {BusyTimeoutMs}; PRAGMA foreign_keys = ON";
        pragmas.ExecuteNonQuery();
        return connection;
    }

    protected override DbTransaction BeginWrite(DbConnection connection) =>
        ((SqliteConnection)connection).BeginTransaction(deferred: false);

    /// <summary>Checks the file before anything is written to it, so a file set aside is kept as it was found.</summary>
    private void Initialise()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var tables = new HashSet<string>();
        using (var connection = Open())
        {
            using var check = connection.CreateCommand();
            check.CommandText = "PRAGMA quick_check";
            if (check.ExecuteScalar() is not "ok")
                throw new SqliteException("The integrity check failed.", SqliteCorrupt);
            check.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table'";
            using (var reader = check.ExecuteReader())
            {
                while (reader.Read())
                    tables.Add(reader.GetString(0));
            }
            // A newer game's tables may differ from ours: the version is read first, and a newer file is left as it is.
            if (tables.Contains("schema_version"))
            {
                check.CommandText = "SELECT COALESCE(MAX(version), 0) FROM schema_version";
                RefuseNewer(Convert.ToInt32(check.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture));
            }
            Probe(tables);
            check.CommandText = "PRAGMA journal_mode = WAL";
            check.ExecuteNonQuery();
        }
        Migrate();
        Probe();
    }

    /// <summary>Keeps the unreadable file and its journal beside it as <c>.bad</c>, so nothing is lost.</summary>
    private static void SetAside(string path)
    {
        foreach (var suffix in new[] { "", "-wal", "-shm" })
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, path + ".bad" + suffix, overwrite: true);
        }
        Log.Warn($"Kept the unreadable games database as {path}.bad");
    }
}
