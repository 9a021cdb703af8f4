using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Npgsql;
using Pellworth.Desktop.CommandLine;
using Pellworth.Desktop.GamesService;
using Pellworth.Engine;
using Pellworth.Game.GamesService;

namespace Pellworth.Desktop.Tests.GamesService;

/// <summary>
/// The shared games database lost, frozen, refusing or mistyped, on a real PostgreSQL server: nothing written is
/// lost or counted twice, nothing waits long, and no password is ever in the log, on stderr or in a message.
/// </summary>
[Collection(PostgresCollection.Name)]
public sealed class PostgresFaultTests : IFileLocations, IDisposable
{
    /// <summary>A password no output may hold; the server's own one is checked as well.</summary>
    private const string Sentinel = "Tiger-7Qz";

    private readonly PostgresServer server;
    private readonly string? address;
    private readonly string folder = Directory.CreateTempSubdirectory("pellworth-faults-").FullName;
    private readonly List<DatabaseGamesService> services = new();
    private readonly List<string> output = new();
    private readonly Action<LogLevel, string> sink;
    private readonly StringWriter errors = new();
    private readonly TextWriter stderr = Console.Error;

    public PostgresFaultTests(PostgresServer server)
    {
        this.server = server;
        if (server.Available)
            address = server.NewDatabase();
        sink = (_, line) => { lock (output) output.Add(line); };
        Log.AddSink(sink);
        Console.SetError(errors);
    }

    public string DataFolder => folder;
    public string CacheFolder => folder;
    public string AssetsFolder => folder;

    private ServicePump Pump { get; } = new();

    private static string Board => PWSID.leaderboard_top_pellworth_players;

    public void Dispose()
    {
        foreach (var service in services)
            service.Dispose();
        Log.RemoveSink(sink);
        Console.SetError(stderr);
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    public static TheoryData<string> Mistyped() =>
    [
        $"mysql://pupil:{Sentinel}@club/games",
        $"postgresql://pupil:{Sentinel}@club/games?colour=red",
        $"postgresql://pupil:{Sentinel}@club:99999/games",
        $"postgresql://pupil:{Sentinel}@/games",
        $"postgresql://club:9999/{Sentinel}@127.0.0.1:1/cricket",
        $"postgresql://club:{Sentinel}@127.0.0.1:1/cricket?connect_timeout=x",
    ];

    [Theory]
    [MemberData(nameof(Mistyped))]
    public void A_mistyped_or_unreachable_address_signs_out_within_seconds_and_shows_no_password(string mistyped)
    {
        var clock = Stopwatch.StartNew();
        var service = Service(mistyped);
        var answer = Pump.Await<SignInResult>(done => service.SignIn(false, done));
        var reason = "";
        try
        {
            CommandLineParser.Parse([$"--games-service={mistyped}"]);
        }
        catch (CommandLineError e)
        {
            reason = e.Message;
        }

        Assert.False(answer.Success);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), $"{clock.Elapsed} to sign out");
        AssertNoPassword(answer.Message, reason);
    }

    [SkippableFact]
    public void A_password_with_an_unescaped_slash_reaches_the_server_and_a_wrong_one_is_refused_without_showing_it()
    {
        Skip.IfNot(server.Available, PostgresServer.MissingMessage);
        var raw = address!.Replace(Uri.EscapeDataString(PostgresServer.Password), PostgresServer.Password);
        Assert.True(Pump.Await<SignInResult>(done => Service(raw).SignIn(false, done)).Success);

        var wrong = Pump.Await<SignInResult>(done => Service(raw.Replace(PostgresServer.Password, "club/" + Sentinel)).SignIn(false, done));
        var missing = Pump.Await<SignInResult>(done => Service(raw.Replace("/games_", "/none_")).SignIn(false, done));

        Assert.False(wrong.Success);
        Assert.False(missing.Success);
        Assert.Contains(output, l => l.Contains("using the shared games database postgresql://pellworth:***@", StringComparison.Ordinal));
        AssertNoPassword(wrong.Message, missing.Message);
    }

    [SkippableFact]
    public void A_career_through_a_30_second_outage_leaves_every_step_and_the_final_score_on_the_server_once()
    {
        Skip.IfNot(server.Available, PostgresServer.MissingMessage);
        const int before = 20, during = 37, after = 10;
        var service = SignedIn();
        for (var i = 0; i < before; i++)
            Ball(service);

        server.Stop();
        var outage = Stopwatch.StartNew();
        try
        {
            for (var i = 0; i < during; i++)
                Ball(service);
            // Kept in the outbox, the unlock is announced and the final score counts as posted.
            Assert.True(Pump.Await<bool>(done => service.ReportProgress(PWSID.achievement_centurion, 100, done)));
            Assert.True(Pump.Await<bool>(done => service.ReportScore(4321, Board, done)));
            Assert.Null(Pump.Await<LeaderboardScores?>(done => service.LoadScores(Board, new(LeaderboardTimeScope.AllTime), done)));
            Assert.False(service.IsAnswering);
            Assert.Equal(2 * during + 2, WaitingInOutbox());
            // The rest of the 30 seconds, in which the game tries the server again every few seconds.
            while (outage.Elapsed < TimeSpan.FromSeconds(30))
            {
                Pump.Runtime.Tick();
                Thread.Sleep(50);
            }
        }
        finally
        {
            server.Start();
        }
        for (var i = 0; i < after; i++)
            Ball(service);
        WaitUntil(() => WaitingInOutbox() == 0);

        Assert.True(service.IsAnswering);
        Assert.Equal(before + during + after, Admin("SELECT steps FROM achievement_progress WHERE achievement_id = @id", PWSID.achievement_glutton_for_punishment));
        Assert.Equal(1L, Admin("SELECT COUNT(*) FROM achievement_progress WHERE achievement_id = @id AND unlocked_ms IS NOT NULL", PWSID.achievement_centurion));
        Assert.Equal(1L, Admin("SELECT COUNT(*) FROM scores WHERE score = 4321"));

        // Every write the server recorded, sent once more as after an answer lost on the way back, changes nothing.
        var store = StoreOf();
        foreach (var write in Sent())
            store.Apply(write);
        Assert.Equal(before + during + after, Admin("SELECT steps FROM achievement_progress WHERE achievement_id = @id", PWSID.achievement_glutton_for_punishment));
        Assert.Equal(1L, Admin("SELECT COUNT(*) FROM scores"));
        AssertNoPassword();
    }

    [SkippableFact]
    public void A_score_made_just_before_the_exit_while_the_server_is_down_is_sent_at_the_next_start()
    {
        Skip.IfNot(server.Available, PostgresServer.MissingMessage);
        var service = SignedIn();
        server.Stop();
        try
        {
            service.ReportScore(99, Board);
            service.Dispose();
        }
        finally
        {
            server.Start();
        }

        SignedIn();
        // Out of the outbox once the server has it.
        WaitUntil(() => WaitingInOutbox() == 0);
        Assert.Equal(1L, Admin("SELECT COUNT(*) FROM scores WHERE score = 99"));
        AssertNoPassword();
    }

    [SkippableFact]
    public void A_frozen_server_answers_no_request_for_long_and_the_exit_leaves_within_a_second()
    {
        Skip.IfNot(server.Available, PostgresServer.MissingMessage);
        var service = SignedIn();
        Assert.NotNull(Pump.Await<IReadOnlyList<AchievementState>?>(service.LoadAchievements));
        server.Freeze();
        TimeSpan load, exit;
        try
        {
            var clock = Stopwatch.StartNew();
            Assert.Null(Pump.Await<IReadOnlyList<AchievementState>?>(service.LoadAchievements));
            load = clock.Elapsed;
            Assert.False(service.IsAnswering);
            Assert.True(Pump.Await<bool>(done => service.ReportScore(55, Board, done)));

            service.LoadScores(Board, new(LeaderboardTimeScope.AllTime), _ => { });
            Thread.Sleep(200);
            clock.Restart();
            service.Dispose();
            exit = clock.Elapsed;
        }
        finally
        {
            server.Thaw();
        }

        // Bounded by the 3-second command time (the driver's own was 30 seconds); generous for a busy machine.
        Assert.True(load < TimeSpan.FromSeconds(10), $"{load} for a load from a frozen server");
        Assert.True(exit < TimeSpan.FromSeconds(1.5), $"{exit} to leave");
        SignedIn();
        WaitUntil(() => Admin("SELECT COUNT(*) FROM scores WHERE score = 55") == 1L);
        AssertNoPassword();
    }

    private void Ball(DatabaseGamesService service)
    {
        service.IncrementAchievement(PWSID.achievement_glutton_for_punishment, 1);
        Pump.Await<bool>(done => service.IncrementAchievement(PWSID.achievement_dremmick_award, 1, done));
    }

    private DatabaseGamesService Service(string text)
    {
        var service = new DatabaseGamesService(() => DesktopGamesService.OpenStore(text, this), () => DesktopGamesService.OpenOutbox(this),
            Pump.Runtime.Dispatcher, "ada@desk", "ada", TimeProvider.System);
        services.Add(service);
        return service;
    }

    private DatabaseGamesService SignedIn()
    {
        var service = Service(address!);
        Assert.True(Pump.Await<SignInResult>(done => service.SignIn(false, done)).Success);
        return service;
    }

    private GamesStore StoreOf() => DesktopGamesService.OpenStore(address, this);

    /// <summary>Ticks until the condition holds; the outbox is sent every few seconds.</summary>
    private void WaitUntil(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "The waiting writes did not reach the server.");
            Pump.Runtime.Tick();
            Thread.Sleep(20);
        }
    }

    private long WaitingInOutbox() => (long)Local("SELECT COUNT(*) FROM outbox")!;

    /// <summary>The writes the server recorded, each as a step of the ball-count achievement.</summary>
    private List<PendingWrite> Sent()
    {
        using var connection = new NpgsqlConnection(AdminConnectionString);
        connection.Open();
        using var command = new NpgsqlCommand("SELECT write_id FROM applied_writes", connection);
        using var reader = command.ExecuteReader();
        var user = (string)AdminScalar("SELECT user_id FROM profiles WHERE login = 'ada@desk'")!;
        var writes = new List<PendingWrite>();
        while (reader.Read())
            writes.Add(new PendingWrite(reader.GetString(0), "", user, WriteKind.Increment, PWSID.achievement_glutton_for_punishment, 1, 0, 0));
        return writes;
    }

    private object? Local(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(folder, SqliteGamesStore.FileName)}");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private long Admin(string sql, string? id = null) => Convert.ToInt64(AdminScalar(sql, id), System.Globalization.CultureInfo.InvariantCulture);

    private object? AdminScalar(string sql, string? id = null)
    {
        using var connection = new NpgsqlConnection(AdminConnectionString);
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection);
        if (id is not null)
            command.Parameters.AddWithValue("id", id);
        return command.ExecuteScalar();
    }

    private string AdminConnectionString =>
        server.AdminConnectionString(new NpgsqlConnectionStringBuilder(PostgresAddress.Parse(address!).ConnectionString).Database!);

    /// <summary>No log line, no stderr and none of <paramref name="shown"/> holds a password.</summary>
    private void AssertNoPassword(params string[] shown)
    {
        string[] lines;
        lock (output)
            lines = [.. output, errors.ToString(), .. shown];
        foreach (var secret in new[] { Sentinel, PostgresServer.Password, Uri.EscapeDataString(PostgresServer.Password), "s3cr3t" })
            Assert.DoesNotContain(lines, line => line.Contains(secret, StringComparison.Ordinal));
    }
}
