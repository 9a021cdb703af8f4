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

    private long Scalar(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={DatabasePath}");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return (long)command.ExecuteScalar()!;
    }
}
