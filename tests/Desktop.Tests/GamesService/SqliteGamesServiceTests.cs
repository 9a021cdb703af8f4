using Microsoft.Data.Sqlite;
using Pellworth.Desktop.GamesService;
using Pellworth.Engine;

namespace Pellworth.Desktop.Tests.GamesService;

public sealed class SqliteGamesServiceTests : GamesServiceContract
{
    private readonly string folder = Directory.CreateTempSubdirectory("pellworth-games-").FullName;

    private static string Board => Game.GamesService.PWSID.leaderboard_top_pellworth_players;

    private string DatabasePath => Path.Combine(folder, SqliteGamesStore.FileName);

    internal override GamesStore OpenStore() => SqliteGamesStore.Open(DatabasePath);

    internal override string WriterData => folder;

    internal override string? WriterAddress => null;

    internal override void Administer(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={DatabasePath}");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    internal override long CountScores()
    {
        using var connection = new SqliteConnection($"Data Source={DatabasePath}");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM scores";
        return (long)command.ExecuteScalar()!;
    }

    public override void Dispose()
    {
        base.Dispose();
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("foreign tables")]
    public void An_unreadable_database_is_set_aside_and_made_anew(string kind)
    {
        if (kind == "garbage")
        {
            File.WriteAllText(DatabasePath, "this is not a database, it was typed by hand");
        }
        else
        {
            Administer("CREATE TABLE profiles (someone TEXT)");
            SqliteConnection.ClearAllPools();
        }
        var before = File.ReadAllBytes(DatabasePath);

        var service = SignedIn();

        Assert.Equal(before, File.ReadAllBytes(DatabasePath + ".bad"));
        Assert.True(Pump.Await<bool>(done => service.ReportProgress(Game.GamesService.PWSID.achievement_centurion, 100, done)));
    }

    [Fact]
    public void The_schema_version_is_recorded_once_and_a_newer_database_is_left_alone_and_signed_out()
    {
        SignedIn();
        SignedIn();
        Assert.Equal([1L, 3L], [Scalar("SELECT COUNT(*) FROM schema_version WHERE version = 1"), Scalar("SELECT COUNT(*) FROM schema_version")]);

        SqliteConnection.ClearAllPools();
        Administer("INSERT INTO schema_version (version, applied_ms) VALUES (99, 0)");
        var refused = Service();
        var answer = Pump.Await<SignInResult>(done => refused.SignIn(false, done));

        Assert.False(answer.Success);
        Assert.Contains("newer version", answer.Message);
        Assert.False(refused.IsAuthenticated);
        Assert.False(File.Exists(DatabasePath + ".bad"));
    }

    [Fact]
    public void A_first_version_database_is_migrated_forward_keeping_its_scores()
    {
        foreach (var statement in GamesSchema.Migrations("INTEGER PRIMARY KEY", [])[0])
            Administer(statement);
        Administer("CREATE TABLE schema_version (version INTEGER PRIMARY KEY, applied_ms BIGINT NOT NULL)");
        Administer("INSERT INTO schema_version VALUES (1, 0)");
        Administer($"INSERT INTO leaderboards VALUES ('{Board}', 'scores', 1)");
        Administer("INSERT INTO profiles VALUES ('old-1', 'old@desk', 'Old Timer', 0)");
        Administer($"INSERT INTO scores (leaderboard_id, user_id, score, set_ms) VALUES ('{Board}', 'old-1', 70, 0), ('{Board}', 'old-1', 90, 5)");
        SqliteConnection.ClearAllPools();

        var service = SignedIn();

        Assert.Equal(3L, Scalar("SELECT MAX(version) FROM schema_version"));
        var page = Pump.Await<LeaderboardScores?>(done => service.LoadScores(Board, new(LeaderboardTimeScope.AllTime), done))!;
        Assert.Equal([("old-1", 90L, 1)], page.Scores.Select(s => (s.UserId, s.Value, s.Rank)));
    }

    [Fact]
    public void A_database_that_cannot_be_opened_leaves_the_player_signed_out_with_the_reason()
    {
        Directory.CreateDirectory(DatabasePath);
        var service = Service();

        var answer = Pump.Await<SignInResult>(done => service.SignIn(false, done));

        Assert.Equal(new SignInResult(false, "The games database on this computer could not be opened."), answer);
        Assert.Null(Pump.Await<LeaderboardScores?>(done => service.LoadScores("any", new(LeaderboardTimeScope.AllTime), done)));
    }

    [Fact]
    public void A_newer_database_whose_columns_changed_is_left_alone_byte_for_byte_and_signed_out()
    {
        Administer("CREATE TABLE schema_version (version INTEGER PRIMARY KEY, applied_ms BIGINT NOT NULL)");
        Administer("INSERT INTO schema_version VALUES (99, 0)");
        Administer("CREATE TABLE profiles (player TEXT PRIMARY KEY, display TEXT)");
        SqliteConnection.ClearAllPools();
        var before = File.ReadAllBytes(DatabasePath);

        var answer = Pump.Await<SignInResult>(done => Service().SignIn(false, done));
        SqliteConnection.ClearAllPools();

        Assert.False(answer.Success);
        Assert.Contains("newer version", answer.Message);
        Assert.False(File.Exists(DatabasePath + ".bad"));
        Assert.Equal(before, File.ReadAllBytes(DatabasePath));
    }

    [Fact]
    public void A_file_another_process_holds_locked_signs_out_within_seconds_and_a_write_waits_for_it()
    {
        var service = SignedIn();
        using (var holder = new SqliteConnection($"Data Source={DatabasePath}"))
        {
            holder.Open();
            using var begin = holder.CreateCommand();
            begin.CommandText = "BEGIN EXCLUSIVE";
            begin.ExecuteNonQuery();

            var clock = System.Diagnostics.Stopwatch.StartNew();
            var other = Pump.Await<SignInResult>(done => Service("bo@desk", "bo").SignIn(false, done));
            var signIn = clock.Elapsed;
            Pump.Await<bool>(done => service.ReportScore(321, Board, done));

            Assert.False(other.Success);
            // A writer waited 15 seconds for the lock before; now 2 (sign-in reads and writes, so a few times that).
            Assert.True(signIn < TimeSpan.FromSeconds(9), $"{signIn} to sign in");
        }
        SqliteConnection.ClearAllPools();

        // The next request finds the file free and sends what waited, in memory, while it was locked.
        Assert.NotNull(Pump.Await<LeaderboardScores?>(done => service.LoadScores(Board, new(LeaderboardTimeScope.AllTime), done)));
        Assert.Equal(1L, Scalar("SELECT COUNT(*) FROM scores WHERE score = 321"));
    }

    [Fact]
    public void Names_written_by_hand_are_read_back_cleaned_as_a_rename_cleans_them()
    {
        var service = SignedIn();
        Administer($"UPDATE profiles SET name = '{new string('x', 10_000)}' WHERE user_id = '{service.LocalUser!.Id}'");
        Administer("INSERT INTO profiles VALUES ('bell-1', 'bell@desk', 'Ding' || char(7) || char(10) || 'Dong', 0), ('blank-1', 'blank@desk', char(9), 0)");

        var users = Pump.Await<IReadOnlyList<GamesServiceUser>>(done => service.LoadUsers([service.LocalUser.Id, "bell-1", "blank-1"], done));
        var again = SignedIn();

        Assert.Equal(
            [(service.LocalUser.Id, new string('x', 32)), ("bell-1", "DingDong"), ("blank-1", GamesStore.UnnamedPlayer)],
            users.OrderBy(u => u.Id == service.LocalUser.Id ? 0 : 1).ThenBy(u => u.Id).Select(u => (u.Id, u.Name)));
        Assert.Equal(new string('x', 32), again.LocalUser!.Name);
    }

    private long Scalar(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={DatabasePath}");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return (long)command.ExecuteScalar()!;
    }
}
