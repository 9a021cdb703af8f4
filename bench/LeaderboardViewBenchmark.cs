/*
 * Builds a throwaway SQLite database, then times the store's score query and the name lookup that
 * follows it. Run opens the store, lets Fill insert the rows over a connection of its own, and
 * measures every pairing of two page sizes with three time scopes. Each pairing prints its median
 * and worst total, with the median share of the names.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Pellworth.Desktop.GamesService;
using Pellworth.Engine;
using Pellworth.Game.GamesService;

namespace Pellworth.Bench;

/// <summary>
/// Loading a leaderboard view with its holders' names from a SQLite games database of 10,000 players, each with
/// a score this week and one from the last sixty days: the 25-row page the menu shows (target under 20 ms), and
/// the whole board of 10,000 rows for comparison.
/// </summary>
public sealed class LeaderboardViewBenchmark : IBenchmark
{
    private const int Players = 10_000;
    private const int Runs = 30;

    public string Name => "leaderboard-view";

    public void Run()
    {
        var folder = Directory.CreateTempSubdirectory("pellworth-bench-games-").FullName;
        try
        {
            var path = Path.Combine(folder, SqliteGamesStore.FileName);
            var store = SqliteGamesStore.Open(path);
            // Must follow Open: the folder is new and Fill creates no tables, so its inserts rely
            // on the schema being there already.
            Fill(path);
            var board = PWSID.leaderboard_top_pellworth_players;
            foreach (var (label, rows) in new[] { ("25-row page", 25), ("whole board", Players) })
            {
                foreach (var scope in new[] { LeaderboardTimeScope.AllTime, LeaderboardTimeScope.Week, LeaderboardTimeScope.Today })
                {
                    // Worked out once per scope and outside the stopwatch, so all runs of a scope
                    // query from the same start time.
                    var since = LeaderboardPeriod.StartMs(scope, TimeProvider.System);
                    var times = new List<double>();
                    var nameTimes = new List<double>();
                    // Three extra runs come first and are thrown away, which leaves exactly Runs
                    // samples in each list.
                    for (var run = 0; run < Runs + 3; run++)
                    {
                        var sw = Stopwatch.StartNew();
                        var page = store.LoadScores(board, "player-5000", new LeaderboardQuery(scope, rows), since);
                        // Read while the stopwatch keeps running; subtracting it from the final
                        // time leaves the cost of the name lookup.
                        var scoresMs = sw.Elapsed.TotalMilliseconds;
                        var users = store.LoadUsers(page.Scores.Select(s => s.UserId).ToList());
                        sw.Stop();
                        // A lookup that returned fewer users than scores would look faster than it
                        // is, so a mismatch ends the benchmark instead of being timed.
                        if (users.Count != page.Scores.Count)
                            throw new InvalidOperationException("Names missing.");
                        if (run >= 3)
                        {
                            times.Add(sw.Elapsed.TotalMilliseconds);
                            nameTimes.Add(sw.Elapsed.TotalMilliseconds - scoresMs);
                        }
                    }
                    times.Sort();
                    nameTimes.Sort();
                    // With 30 sorted samples, index 15 is the upper of the two middle values. The
                    // lists are sorted separately, so the median name time may come from a
                    // different run than the median total.
                    Console.WriteLine($"{Name}: {label} of {Players:N0} entries, {scope}: median {times[Runs / 2]:0.0} ms, " +
                        $"worst {times[^1]:0.0} ms, of which names {nameTimes[Runs / 2]:0.0} ms (target under 20)");
                }
            }
        }
        finally
        {
            // Pooled connections can keep the database file open after they are disposed, which
            // makes the delete fail on systems that lock open files. The pools are therefore
            // emptied first.
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Written in one transaction.</summary>
    private static void Fill(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path}");
        connection.Open();
        // Saves a commit for each of the 30,000 inserts. It has to begin before the commands are
        // created, because CreateCommand hands them the connection's current transaction and
        // executing without it would throw.
        using var transaction = connection.BeginTransaction();
        using var profile = connection.CreateCommand();
        profile.CommandText = "INSERT INTO profiles (user_id, login, name, created_ms) VALUES (@id, @id, @name, 0)";
        var id = profile.Parameters.Add("@id", SqliteType.Text);
        var name = profile.Parameters.Add("@name", SqliteType.Text);
        using var score = connection.CreateCommand();
        score.CommandText = "INSERT INTO scores (leaderboard_id, user_id, score, set_ms) VALUES (@board, @user, @score, @date)";
        score.Parameters.AddWithValue("@board", PWSID.leaderboard_top_pellworth_players);
        var user = score.Parameters.Add("@user", SqliteType.Text);
        var value = score.Parameters.Add("@score", SqliteType.Integer);
        var date = score.Parameters.Add("@date", SqliteType.Integer);
        // The fixed seed repeats the same score values on every run; the dates still move with the
        // current time.
        var random = new Random(7);
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        var week = LeaderboardPeriod.StartMs(LeaderboardTimeScope.Week, TimeProvider.System);
        for (var p = 0; p < Players; p++)
        {
            (id.Value, name.Value) = ($"player-{p}", $"Player {p}");
            profile.ExecuteNonQuery();
            for (var s = 0; s < 2; s++)
            {
                // The first score falls between the start of the week and now, both included, and
                // the second less than 60 days back. The L suffix is needed because 60 days in
                // milliseconds, 5,184,000,000, overflows an int.
                var when = s == 0 ? week + random.NextInt64(now - week + 1) : now - random.NextInt64(60L * 86_400_000);
                (user.Value, value.Value, date.Value) = ($"player-{p}", random.Next(0, 100_000), when);
                score.ExecuteNonQuery();
            }
        }
        transaction.Commit();
    }
}
