using Npgsql;
using Pellworth.Desktop.GamesService;
using Pellworth.Engine;

namespace Pellworth.Desktop.Tests.GamesService;

public sealed class GamesServiceTextTests
{
    [Theory]
    [InlineData("postgresql://pupil:p%40ss%2Fword@club.example:5433/games?sslmode=require",
        "club.example", 5433, "pupil", "p@ss/word", "games", "postgresql://pupil:***@club.example:5433/games")]
    [InlineData("postgres://club/games", "club", 5432, null, null, "games", "postgresql://club:5432/games")]
    [InlineData("postgresql://pupil@/games?host=%2Fvar%2Frun%2Fpostgresql&password=hunter2",
        "/var/run/postgresql", 5432, "pupil", "hunter2", "games", "postgresql://pupil:***@:5432/games?host=%2Fvar%2Frun%2Fpostgresql")]
    [InlineData("postgresql://[::1]:6000/g", "::1", 6000, null, null, "g", "postgresql://[::1]:6000/g")]
    // Unescaped, the user information still ends at the last @ before the host.
    [InlineData("postgresql://club:9999/Tiger@127.0.0.1:55433/cricket",
        "127.0.0.1", 55433, "club", "9999/Tiger", "cricket", "postgresql://club:***@127.0.0.1:55433/cricket")]
    [InlineData("postgresql://club:a@b?c:d@host/db", "host", 5432, "club", "a@b?c:d", "db", "postgresql://club:***@host:5432/db")]
    [InlineData("postgresql://host/db?user=me@club&password=x", "host", 5432, "me@club", "x", "db", "postgresql://me%40club:***@host:5432/db")]
    [InlineData("postgresql://u:p@host/db?user=me@club", "host", 5432, "me@club", "p", "db", "postgresql://me%40club:***@host:5432/db")]
    public void Addresses_become_connection_strings_and_show_without_the_password(
        string text, string host, int port, string? user, string? password, string database, string shown)
    {
        var address = PostgresAddress.Parse(text);
        var parsed = new NpgsqlConnectionStringBuilder(address.ConnectionString);

        Assert.Equal((host, port, user, password, database), (parsed.Host, parsed.Port, parsed.Username, parsed.Password, parsed.Database));
        Assert.Equal(shown, address.ToString());
    }

    [Theory]
    [InlineData("postgresql:///games")]
    [InlineData("postgresql://club/games?options=-c%20role%3Dadmin")]
    [InlineData("postgresql://club/games?sslmode=maybe")]
    [InlineData("sqlite://games.db")]
    public void Bad_addresses_are_refused(string text) => Assert.Throws<FormatException>(() => PostgresAddress.Parse(text));

    [Fact]
    public void A_host_longer_than_a_name_can_be_is_refused_in_a_short_message()
    {
        // Passed on, it failed deep in the name lookup with a stack trace in the log.
        var refused = Assert.Throws<FormatException>(() => PostgresAddress.Parse($"postgresql://club@{new string('h', 100_000)}:5432/games"));
        Assert.InRange(refused.Message.Length, 10, 120);
    }

    [Theory]
    [InlineData("  Ada  ", "Ada")]
    [InlineData("Ada\u0000\u001b[31m Lovelace\n", "Ada[31m Lovelace")]
    [InlineData("Robert'); DROP TABLE profiles;--", "Robert'); DROP TABLE profiles;--")]
    [InlineData("abcdefghijklmnopqrstuvwxyz0123456789", "abcdefghijklmnopqrstuvwxyz012345")]
    [InlineData("ééééééééééééééééééééééééééééééé👍👍", "ééééééééééééééééééééééééééééééé")]
    [InlineData("\t\u0007 ", null)]
    [InlineData(null, null)]
    public void Names_are_plain_text_of_at_most_32_characters(string? name, string? stored) =>
        Assert.Equal(stored, PlayerName.Clean(name));

    [Theory]
    [InlineData(LeaderboardTimeScope.Today, "2026-12-23T00:00:00+05:00")]
    [InlineData(LeaderboardTimeScope.Week, "2026-12-21T00:00:00+05:00")]
    public void Views_begin_at_local_midnight_and_at_monday_in_the_players_time_zone(LeaderboardTimeScope scope, string start)
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("plus five", TimeSpan.FromHours(5), "plus five", "plus five");
        // 23:30 UTC on Tuesday is already Wednesday 04:30 at +5.
        var time = new FixedTime(new DateTimeOffset(2026, 12, 22, 23, 30, 0, TimeSpan.Zero), zone);

        Assert.Equal(DateTimeOffset.Parse(start, System.Globalization.CultureInfo.InvariantCulture).ToUnixTimeMilliseconds(), LeaderboardPeriod.StartMs(scope, time));
        Assert.Equal(long.MinValue, LeaderboardPeriod.StartMs(LeaderboardTimeScope.AllTime, time));
    }
}
