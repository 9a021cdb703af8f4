using System.Net;
using System.Net.Sockets;

namespace Pellworth.Desktop.Tests.EndToEnd;

[Collection(RealGameCollection.Name)]
public class GamesServiceStartTests(EndToEndFixture fixture)
{
    [Fact]
    public void The_real_game_signs_in_to_its_local_database_at_start()
    {
        using var game = fixture.StartGame([]);

        game.WaitForLog("Login finished. Authenticated: True");
        game.WaitForLog("Scene loaded: Menu");
        Assert.True(File.Exists(Path.Combine(game.DataDir, "data", "games.db")));
    }

    [Fact]
    public void A_shared_server_that_cannot_be_reached_leaves_the_game_playing_signed_out_without_showing_the_password()
    {
        var address = $"postgresql://pupil:hunter2-secret@127.0.0.1:{FreePort()}/games?connect_timeout=2";
        using var game = fixture.StartGame([$"--games-service={address}"]);

        game.WaitForLog("Login finished. Authenticated: False");
        game.WaitForLog("Scene loaded: Menu");
        Assert.Contains("postgresql://pupil:***@127.0.0.1", game.ReadLog());
        Assert.DoesNotContain("hunter2", game.ReadLog() + game.Output);
    }

    [Fact]
    public void Escape_in_the_sign_in_failed_menu_plays_on_without_signing_in()
    {
        var address = $"postgresql://pupil:secret@127.0.0.1:{FreePort()}/games?connect_timeout=2";
        using var game = fixture.StartGame([$"--games-service={address}"], playedBefore: true);
        var keys = fixture.Keys;

        // The first run renders every voice line before the menus show.
        game.WaitForLog("Menu 'Sign-in failed' shown at entry 0: Play without signing in", 240);
        keys.Focus("Pellworth Cricket");
        keys.Tap("Escape");

        game.WaitForLog("Menu 'Main menu' shown at entry 0: Play", 20, 2);
    }

    [Fact]
    public void A_games_file_another_process_holds_locked_keeps_the_start_waiting_a_second_at_most()
    {
        var dataDir = Directory.CreateTempSubdirectory("pellworth-e2e-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(dataDir, "data"));
            File.WriteAllText(Path.Combine(dataDir, "data", "Settings.json"), "{}");
            using var holder = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(dataDir, "data", "games.db")};Pooling=False");
            holder.Open();
            using (var begin = holder.CreateCommand())
            {
                begin.CommandText = "CREATE TABLE held (x); BEGIN EXCLUSIVE; INSERT INTO held VALUES (1)";
                begin.ExecuteNonQuery();
            }
            using var game = fixture.StartGame([], dataDir: dataDir);

            var asked = GameLog.TimeOf(game.WaitForLog("Logging in"));
            var menu = GameLog.TimeOf(game.WaitForLog("Scene loaded: Menu"));

            // The lock held the start 31 seconds before; now the wait is one second, plus a loaded machine's slack.
            Assert.True(menu - asked < TimeSpan.FromSeconds(3), $"{menu - asked} from signing in to the menus");
            Assert.Contains("signing in goes on in the background", game.ReadLog());
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>A port nothing listens on: taken from the system, then let go.</summary>
    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
