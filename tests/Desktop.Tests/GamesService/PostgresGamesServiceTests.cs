using Npgsql;
using Pellworth.Desktop.GamesService;
using Pellworth.Engine;

namespace Pellworth.Desktop.Tests.GamesService;

[Collection(PostgresCollection.Name)]
public sealed class PostgresGamesServiceTests : GamesServiceContract
{
    private readonly PostgresServer server;
    private readonly string? address;
    private readonly string folder = Directory.CreateTempSubdirectory("pellworth-games-").FullName;

    public PostgresGamesServiceTests(PostgresServer server)
    {
        this.server = server;
        if (server.Available)
            address = server.NewDatabase();
    }

    internal override void RequireDatabase() => Skip.IfNot(server.Available, PostgresServer.MissingMessage);

    internal override GamesStore OpenStore() => PostgresGamesStore.Open(PostgresAddress.Parse(address!));

    internal override string WriterData => folder;

    internal override string? WriterAddress => address;

    internal override void Administer(string sql)
    {
        using var connection = new NpgsqlConnection(AdminConnectionString);
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection);
        command.ExecuteNonQuery();
    }

    internal override long CountScores()
    {
        using var connection = new NpgsqlConnection(AdminConnectionString);
        connection.Open();
        using var command = new NpgsqlCommand("SELECT COUNT(*) FROM scores", connection);
        return (long)command.ExecuteScalar()!;
    }

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [SkippableFact]
    public void The_password_is_never_logged_and_a_wrong_one_leaves_the_player_signed_out()
    {
        var lines = new List<string>();
        Action<LogLevel, string> sink = (_, line) => { lock (lines) lines.Add(line); };
        Log.AddSink(sink);
        try
        {
            SignedIn();
            var wrong = address!.Replace(Uri.EscapeDataString(PostgresServer.Password), "wrong-password");
            var refused = new DatabaseGamesService(() => PostgresGamesStore.Open(PostgresAddress.Parse(wrong)), OpenOutbox, Pump.Runtime.Dispatcher, "x@y", "x", Time);
            var answer = Pump.Await<SignInResult>(done => refused.SignIn(false, done));
            refused.Dispose();

            Assert.Equal(new SignInResult(false, "The shared games database could not be reached or read."), answer);
        }
        finally
        {
            Log.RemoveSink(sink);
        }
        Assert.Contains(lines, l => l.Contains("using the shared games database postgresql://pellworth:***@", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("cannot be used", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("s3cr3t", StringComparison.Ordinal) || l.Contains("wrong-password", StringComparison.Ordinal));
    }

    private string AdminConnectionString => server.AdminConnectionString(new NpgsqlConnectionStringBuilder(PostgresAddress.Parse(address!).ConnectionString).Database!);
}
