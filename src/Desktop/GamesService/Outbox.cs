using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Pellworth.Desktop.GamesService;

/// <summary>
/// The writes of the games service that the database does not have yet, kept in a table of the local SQLite file
/// until it has them, so a lost server, a locked file or an exit loses none. Each call opens its own connection:
/// the exit keeps what the worker has not got to from another thread.
/// </summary>
internal sealed class Outbox
{
    /// <summary>Milliseconds a call waits for another process's write to the file.</summary>
    private const int BusyTimeoutMs = 2000;

    private readonly string connectionString;

    private Outbox(string path) => connectionString = new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = SqliteOpenMode.ReadWriteCreate,
        DefaultTimeout = BusyTimeoutMs / 1000,
    }.ToString();

    /// <exception cref="SqliteException">The file cannot hold the outbox.</exception>
    public static Outbox Open(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var outbox = new Outbox(path);
        // Write-ahead, as the games file is: several game processes keep writes at once without waiting on readers.
        outbox.Execute("PRAGMA journal_mode = WAL");
        outbox.Execute(
            """
            CREATE TABLE IF NOT EXISTS outbox (
                write_id TEXT PRIMARY KEY, server TEXT NOT NULL, user_id TEXT NOT NULL, kind INTEGER NOT NULL,
                target TEXT NOT NULL, amount REAL NOT NULL, score INTEGER NOT NULL, date_ms INTEGER NOT NULL)
            """);
        return outbox;
    }

    /// <summary>Keeps <paramref name="write"/>; one kept already stays as it is.</summary>
    public void Add(PendingWrite write) => Execute(
        """
        INSERT INTO outbox (write_id, server, user_id, kind, target, amount, score, date_ms)
        VALUES (@id, @server, @user, @kind, @target, @amount, @score, @date) ON CONFLICT (write_id) DO NOTHING
        """,
        ("id", write.Id), ("server", write.Server), ("user", write.UserId), ("kind", (int)write.Kind), ("target", write.Target),
        ("amount", write.Amount), ("score", write.Score), ("date", write.DateMs));

    public void Remove(string writeId) => Execute("DELETE FROM outbox WHERE write_id = @id", ("id", writeId));

    /// <summary>The writes kept for <paramref name="server"/>, oldest first.</summary>
    public List<PendingWrite> Waiting(string server)
    {
        using var connection = Connect();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT write_id, user_id, kind, target, amount, score, date_ms FROM outbox WHERE server = @server ORDER BY rowid";
        command.Parameters.AddWithValue("server", server);
        using var reader = command.ExecuteReader();
        var writes = new List<PendingWrite>();
        while (reader.Read())
        {
            writes.Add(new PendingWrite(reader.GetString(0), server, reader.GetString(1), (WriteKind)reader.GetInt32(2), reader.GetString(3),
                reader.GetDouble(4), reader.GetInt64(5), reader.GetInt64(6)));
        }
        return writes;
    }

    private void Execute(string sql, params (string Name, object Value)[] parameters)
    {
        using var connection = Connect();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value);
        command.ExecuteNonQuery();
    }

    private SqliteConnection Connect()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        using var pragma = connection.CreateCommand();
        pragma.CommandText = string.Create(CultureInfo.InvariantCulture, $"PRAGMA busy_timeout = {BusyTimeoutMs}");
        pragma.ExecuteNonQuery();
        return connection;
    }
}
