using Pellworth.Desktop.GamesService;
using Pellworth.Engine;
using Pellworth.Game.GamesService;

namespace Pellworth.Desktop.Tests.GamesService;

/// <summary>
/// What every games database must do behind the games-service interface; run against a real SQLite file and a
/// real PostgreSQL server. Wednesday 23 December 2026, noon UTC, is "now".
/// </summary>
public abstract class GamesServiceContract : IDisposable
{
    private static readonly DateTimeOffset Noon = new(2026, 12, 23, 12, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// Collects what Service creates, so that Dispose can close it even when a test fails halfway.
    /// </summary>
    private readonly List<DatabaseGamesService> services = new();

    internal ServicePump Pump { get; } = new();
    /// <summary>
    /// One clock serves all services of a test, and setting Now moves time for them all. With no
    /// zone given, local midnight is UTC midnight.
    /// </summary>
    internal FixedTime Time { get; } = new(Noon);

    private static string Board => PWSID.leaderboard_top_pellworth_players;

    /// <summary>Opens the database under test; each test starts with an empty one.</summary>
    internal abstract GamesStore OpenStore();

    /// <summary>The outbox in the local games file of the data folder, as the game keeps it.</summary>
    internal Outbox OpenOutbox() => Outbox.Open(Path.Combine(WriterData, SqliteGamesStore.FileName));

    /// <summary>Skips the test when its database server cannot be had.</summary>
    internal virtual void RequireDatabase() { }

    /// <summary>Runs <paramref name="sql"/> as an administrator would, outside the game.</summary>
    internal abstract void Administer(string sql);

    /// <summary>
    /// A subclass that overrides this must call it too, or the services stay undisposed.
    /// </summary>
    public virtual void Dispose()
    {
        foreach (var service in services)
            service.Dispose();
    }

    internal DatabaseGamesService Service(string login = "ada@desk", string name = "ada")
    {
        RequireDatabase();
        var service = new DatabaseGamesService(OpenStore, OpenOutbox, Pump.Runtime.Dispatcher, login, name, Time);
        services.Add(service);
        return service;
    }

    internal DatabaseGamesService SignedIn(string login = "ada@desk", string name = "ada")
    {
        var service = Service(login, name);
        Assert.True(Pump.Await<SignInResult>(done => service.SignIn(false, done)).Success);
        return service;
    }

    /// <summary>
    /// The login identifies the profile, and the name counts only when it is first made: the second
    /// sign-in with the same login gets the same user, still called "ada".
    /// </summary>
    [SkippableFact]
    public void Signing_in_makes_a_profile_once_and_a_rename_is_plain_text_of_at_most_32_characters()
    {
        var first = SignedIn(name: "ada");
        var again = SignedIn(name: "someone else");
        Assert.Equal(first.LocalUser, again.LocalUser);
        Assert.Equal("ada", first.LocalUser!.Name);

        // The quote and the SQL show that the name is stored as text and not run. Its first 32
        // characters end just after the two dashes, so "Robert'); DROP TABLE profiles;--" is what
        // must be stored.
        const string longName = "Robert'); DROP TABLE profiles;-- the batter of the year";
        Assert.True(Pump.Await<bool>(done => first.RenameLocalUser(longName + "\u0007", done)));
        // A name of nothing but white space is refused, and the earlier rename stands, as the
        // checks below show.
        Assert.False(Pump.Await<bool>(done => first.RenameLocalUser(" \t ", done)));

        // The unknown id is left out of the answer: two ids go in and one user comes back.
        var stored = Pump.Await<IReadOnlyList<GamesServiceUser>>(done => first.LoadUsers([first.LocalUser.Id, "nobody"], done));
        Assert.Equal([new GamesServiceUser(first.LocalUser.Id, longName[..32].TrimEnd())], stored);
        Assert.Equal(stored[0], first.LocalUser);
    }

    [SkippableFact]
    public void Unlocking_holds_and_a_second_unlock_changes_nothing()
    {
        var service = SignedIn();
        var id = PWSID.achievement_centurion;

        Assert.True(Pump.Await<bool>(done => service.ReportProgress(id, 100, done)));
        // This is the whole achievement state and not a time; comparing it later proves that
        // neither another 100 nor a 0 changed anything.
        var unlockedAt = Achievement(service, id);
        Assert.True(Pump.Await<bool>(done => service.ReportProgress(id, 100, done)));
        Assert.True(Pump.Await<bool>(done => service.ReportProgress(id, 0, done)));

        Assert.Equal(unlockedAt, Achievement(service, id));
        Assert.Equal(new AchievementState(id, true, 1, 1), unlockedAt);
        Assert.False(Pump.Await<bool>(done => service.ReportProgress("no such achievement", 100, done)));
        var all = Pump.Await<IReadOnlyList<AchievementState>?>(service.LoadAchievements)!;
        // The list also holds the achievements still locked, so one unlock gives nine entries with
        // one completed.
        Assert.Equal(9, all.Count);
        Assert.Single(all, a => a.Completed);
    }

    /// <summary>
    /// The answer tells whether the achievement is now unlocked, not whether the steps were stored:
    /// 998 and then 1 both answer false, yet 999 are kept. The next step reaches 1000 and answers
    /// true, and 5 more leave the count at 1000.
    /// </summary>
    [SkippableFact]
    public void Increments_count_up_to_the_step_total_unlock_there_and_stay_there_past_it()
    {
        var service = SignedIn();
        var glutton = PWSID.achievement_glutton_for_punishment;

        Assert.False(Pump.Await<bool>(done => service.IncrementAchievement(glutton, 998, done)));
        Assert.False(Pump.Await<bool>(done => service.IncrementAchievement(glutton, 1, done)));
        Assert.Equal(new AchievementState(glutton, false, 999, 1000), Achievement(service, glutton));
        Assert.True(Pump.Await<bool>(done => service.IncrementAchievement(glutton, 1, done)));
        Assert.True(Pump.Await<bool>(done => service.IncrementAchievement(glutton, 5, done)));
        Assert.Equal(new AchievementState(glutton, true, 1000, 1000), Achievement(service, glutton));

        // Progress is a percentage that is turned into steps: 50 is stored as 5000 and does not
        // unlock.
        Assert.False(Pump.Await<bool>(done => service.ReportProgress(PWSID.achievement_dremmick_award, 50, done)));
        Assert.Equal(5000, Achievement(service, PWSID.achievement_dremmick_award).CurrentSteps);
    }

    /// <summary>
    /// The posts sit on both sides of each boundary: the last millisecond of Sunday falls outside
    /// the week and Monday 00:00 inside it, and likewise for Tuesday and Wednesday with today.
    /// </summary>
    [SkippableFact]
    public void Views_count_each_holders_best_score_from_local_midnight_and_from_monday()
    {
        Post("late@sun", 900, new DateTimeOffset(2026, 12, 20, 23, 59, 59, 999, TimeSpan.Zero));
        Post("early@mon", 800, new DateTimeOffset(2026, 12, 21, 0, 0, 0, TimeSpan.Zero));
        Post("late@tue", 700, new DateTimeOffset(2026, 12, 22, 23, 59, 59, 999, TimeSpan.Zero));
        Post("early@wed", 600, new DateTimeOffset(2026, 12, 23, 0, 0, 0, TimeSpan.Zero));
        Post("early@wed", 100, Noon);
        // A lower score still has to be kept: Monday's 800 is this player's best for the week, but
        // only this 50 counts for today.
        Post("early@mon", 50, Noon);
        Time.Now = Noon;
        var viewer = SignedIn("early@wed", "early@wed");

        Assert.Equal([("early@wed", 600L), ("early@mon", 50L)], Names(viewer, LeaderboardTimeScope.Today));
        Assert.Equal([("early@mon", 800L), ("late@tue", 700L), ("early@wed", 600L)], Names(viewer, LeaderboardTimeScope.Week));
        Assert.Equal([("late@sun", 900L), ("early@mon", 800L), ("late@tue", 700L), ("early@wed", 600L)], Names(viewer, LeaderboardTimeScope.AllTime));
    }

    /// <summary>
    /// Ranks skip after a tie: 500, 500, 300 and 10 rank 1, 1, 3 and 4. The player's own entry
    /// comes with the page even though two rows do not reach it.
    /// </summary>
    [SkippableFact]
    public void The_players_own_entry_is_found_below_the_page_and_equal_scores_share_a_rank()
    {
        Post("first@a", 500, Noon);
        Post("second@b", 500, Noon.AddMinutes(1));
        Post("third@c", 300, Noon);
        Post("me@d", 10, Noon);
        var me = SignedIn("me@d", "me");

        var page = Pump.Await<LeaderboardScores?>(done => me.LoadScores(Board, new LeaderboardQuery(LeaderboardTimeScope.AllTime, RowCount: 2), done))!;

        Assert.Equal([1, 1], page.Scores.Select(s => s.Rank));
        Assert.Equal(500, page.Scores[0].Value);
        Assert.Equal("500", page.Scores[0].FormattedValue);
        // Of two equal scores, the one set first is listed first.
        Assert.Equal(Noon, page.Scores[0].Date);
        Assert.Equal((4, me.LocalUser!.Id, 10L), (page.PlayerScore!.Rank, page.PlayerScore.UserId, page.PlayerScore.Value));

        var centred = Pump.Await<LeaderboardScores?>(done => me.LoadScores(Board,
            new LeaderboardQuery(LeaderboardTimeScope.AllTime, RowCount: 2, Start: LeaderboardStart.PlayerCentered), done))!;
        // The player is last, so a centred page of two rows holds the rank above and the player's
        // own.
        Assert.Equal([3, 4], centred.Scores.Select(s => s.Rank));
    }

    /// <summary>
    /// After signing out, each call still answers, with false or null instead of an exception, and
    /// the same service can sign in again.
    /// </summary>
    [SkippableFact]
    public void Signed_out_nothing_is_read_or_written()
    {
        var service = SignedIn();
        service.SignOut();

        Assert.False(service.IsAuthenticated);
        Assert.False(Pump.Await<bool>(done => service.ReportScore(10, Board, done)));
        Assert.Null(Pump.Await<LeaderboardScores?>(done => service.LoadScores(Board, new(LeaderboardTimeScope.AllTime), done)));
        Assert.Null(Pump.Await<IReadOnlyList<AchievementState>?>(service.LoadAchievements));
        Assert.True(Pump.Await<SignInResult>(done => service.SignIn(true, done)).Success);
    }

    [SkippableFact]
    public void The_donations_board_takes_no_posts_but_shows_what_an_administrator_put_in_even_if_absurd()
    {
        var service = SignedIn();
        var supporters = PWSID.leaderboard_super_supporter;
        Assert.False(Pump.Await<bool>(done => service.ReportScore(250, supporters, done)));

        // Rows written directly in SQL bypass the game's own checks, which is how a donation gets
        // onto a board that refuses posts.
        Administer("INSERT INTO profiles (user_id, login, name, created_ms) VALUES ('donor-1', 'donor:1', 'A Friend', 0)");
        Administer($"INSERT INTO scores (leaderboard_id, user_id, score, set_ms) VALUES ('{supporters}', 'donor-1', 250, 0)");
        Administer($"INSERT INTO scores (leaderboard_id, user_id, score, set_ms) VALUES ('{Board}', 'donor-1', -5, 0)");
        Post("huge@x", long.MaxValue, Noon);

        var donations = Pump.Await<LeaderboardScores?>(done => service.LoadScores(supporters, new(LeaderboardTimeScope.AllTime), done))!;
        Assert.Equal([("donor-1", 250L)], donations.Scores.Select(s => (s.UserId, s.Value)));
        var scores = Pump.Await<LeaderboardScores?>(done => service.LoadScores(Board, new(LeaderboardTimeScope.AllTime), done))!;
        // Neither extreme is filtered out or altered on reading: the largest long and a negative
        // score both come back, highest first.
        Assert.Equal([long.MaxValue, -5], scores.Scores.Select(s => s.Value));
    }

    [SkippableFact]
    public void Two_processes_writing_at_once_lose_no_score_and_no_step()
    {
        const int each = 150;
        // The writers do not go through Service, so the check has to be made here before they
        // start.
        RequireDatabase();
        // ToArray starts both processes at once; a lazy query would start the second only after
        // the first had finished, and nothing would compete.
        var writers = new[] { "one@a", "two@b" }.Select(login => WriterProcess.Start(WriterData, login, each, WriterAddress)).ToArray();
        foreach (var writer in writers)
            writer.AssertSucceeded();

        var viewer = SignedIn("one@a", "one@a");
        var posted = Pump.Await<LeaderboardScores?>(done => viewer.LoadScores(Board, new(LeaderboardTimeScope.AllTime), done))!;
        Assert.Equal(2, posted.Scores.Count);
        Assert.All(posted.Scores, s => Assert.Equal(each, s.Value));
        Assert.Equal(each, Achievement(viewer, PWSID.achievement_dremmick_award).CurrentSteps);
        // The board shows only each player's best, so lost rows could hide behind it. Counting the
        // stored scores must give 2 × 150 = 300.
        Assert.Equal(2 * each, CountScores());
    }

    [SkippableFact]
    public void A_write_sent_again_after_a_lost_answer_counts_once()
    {
        var service = SignedIn();
        var store = OpenStore();
        var user = service.LocalUser!.Id;
        var writes = new[]
        {
            PendingWrite.New(store.Name, user, WriteKind.Score, Board, 0, 640, Noon.ToUnixTimeMilliseconds()),
            PendingWrite.New(store.Name, user, WriteKind.Increment, PWSID.achievement_glutton_for_punishment, 3, 0, 0),
            PendingWrite.New(store.Name, user, WriteKind.Progress, PWSID.achievement_six_machine, 100, 0, 0),
        };

        foreach (var write in writes.Concat(writes))
            store.Apply(write);

        Assert.Equal(1, CountScores());
        Assert.Equal(3, Achievement(service, PWSID.achievement_glutton_for_punishment).CurrentSteps);
        Assert.True(store.Apply(writes[2]));
        Assert.True(store.Apply(writes[0]));
    }

    /// <summary>The data folder and address a writer process opens the same database with.</summary>
    internal abstract string WriterData { get; }

    internal abstract string? WriterAddress { get; }

    internal abstract long CountScores();

    /// <summary>
    /// Single fails the test when the id is missing or listed twice.
    /// </summary>
    private AchievementState Achievement(DatabaseGamesService service, string id) =>
        Pump.Await<IReadOnlyList<AchievementState>?>(service.LoadAchievements)!.Single(a => a.Id == id);

    /// <summary>
    /// Leaves the clock at the time of the post, so a test that needs another "now" afterwards must
    /// set it. The login doubles as the name, which lets Names return logins.
    /// </summary>
    private void Post(string login, long score, DateTimeOffset when)
    {
        Time.Now = when;
        var service = SignedIn(login, login);
        Assert.True(Pump.Await<bool>(done => service.ReportScore(score, Board, done)));
    }

    /// <summary>
    /// Users are matched to scores by id, so the result keeps the board's order whatever order the
    /// users arrive in.
    /// </summary>
    private (string, long)[] Names(DatabaseGamesService viewer, LeaderboardTimeScope scope)
    {
        var page = Pump.Await<LeaderboardScores?>(done => viewer.LoadScores(Board, new(scope), done))!;
        var users = Pump.Await<IReadOnlyList<GamesServiceUser>>(done => viewer.LoadUsers(page.Scores.Select(s => s.UserId).ToList(), done));
        return page.Scores.Select(s => (users.Single(u => u.Id == s.UserId).Name, s.Value)).ToArray();
    }
}
