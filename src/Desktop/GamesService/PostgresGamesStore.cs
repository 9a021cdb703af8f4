using System.Data.Common;
using Npgsql;
using Pellworth.Engine;

namespace Pellworth.Desktop.GamesService;

/// <summary>
/// A games database shared over PostgreSQL, for a club or a school whose players share boards across machines.
/// The game makes and migrates its tables itself; one process at a time migrates.
/// </summary>
internal sealed class PostgresGamesStore : GamesStore, IDisposable
{
    /// <summary>The advisory lock that serialises schema changes between game processes.</summary>
    private const long SchemaLockKey = 0x50574353_4348454D;

    private readonly NpgsqlDataSource source;

    private PostgresGamesStore(PostgresAddress address)
    {
        source = NpgsqlDataSource.Create(address.ConnectionString);
        Name = address.ToString();
    }

    public override string Name { get; }

    /// <summary>A lost connection, a timeout or a server shutting down passes; an error the server answered with does not.</summary>
    public override bool IsTransient(Exception failure) =>
        failure is NpgsqlException { IsTransient: true } or TimeoutException or IOException or System.Net.Sockets.SocketException
            or InvalidOperationException or ObjectDisposedException;

    protected override IReadOnlyList<string[]> Migrations { get; } = GamesSchema.Migrations("BIGINT GENERATED ALWAYS AS IDENTITY PRIMARY KEY",
    [
        $"CREATE FUNCTION pellworth_keep_best() RETURNS trigger LANGUAGE plpgsql AS $body$ BEGIN {GamesSchema.KeepBest}; RETURN NEW; END $body$",
        "CREATE TRIGGER scores_keep_best AFTER INSERT ON scores FOR EACH ROW EXECUTE FUNCTION pellworth_keep_best()",
    ]);

    /// <exception cref="GamesStoreException">The server cannot be reached or its games database cannot be read.</exception>
    public static PostgresGamesStore Open(PostgresAddress address)
    {
        var store = new PostgresGamesStore(address);
        try
        {
            store.Migrate();
            store.Probe();
            Log.Info($"Games service: using the shared games database {address}.");
            return store;
        }
        catch (Exception e) when (e is DbException or InvalidOperationException or TimeoutException or IOException)
        {
            store.Dispose();
            Log.Error($"Games service: the shared games database {address} cannot be used: {e.GetType().Name}: {e.Message}");
            throw new GamesStoreException("The shared games database could not be reached or read.", e);
        }
    }

    public void Dispose() => source.Dispose();

    protected override DbConnection Open() => source.OpenConnection();

    protected override DbTransaction BeginWrite(DbConnection connection) => connection.BeginTransaction();

    protected override void LockSchema(DbConnection connection, DbTransaction transaction)
    {
        using var command = new NpgsqlCommand("SELECT pg_advisory_xact_lock(@key)", (NpgsqlConnection)connection, (NpgsqlTransaction)transaction);
        command.Parameters.AddWithValue("key", SchemaLockKey);
        command.ExecuteNonQuery();
    }
}
