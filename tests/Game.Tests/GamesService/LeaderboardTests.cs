/*
 * Drives the leaderboard cache against a scripted games service and checks the lines
 * LeaderboardPresenter makes from a view. The refresh tests fill the service's Board and Users
 * first, start a refresh, and then let the rig hand over the replies with Answer, so the state
 * between request and reply can be checked. The presenter tests leave the service out and build a
 * LeaderboardData by hand. The test runner makes a new instance, and so a new rig, for each test
 * case and disposes it afterwards.
 */
using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.GamesService;

namespace Pellworth.Game.Tests.GamesService;

public sealed class LeaderboardTests : IDisposable
{
    private static readonly DateTimeOffset When = new(2026, 12, 23, 12, 0, 0, TimeSpan.Zero);
    private readonly GamesServiceRig rig = new();

    public void Dispose() => rig.Dispose();

    private static LeaderboardScore Score(int rank, string user, long value) => new(rank, user, value, value.ToString(System.Globalization.CultureInfo.InvariantCulture), When);

    /// <summary>
    /// The holder at rank 2 has no entry in Users, so the view keeps ranks 1 and 3 as the board
    /// gave them and does not renumber the rows.
    /// </summary>
    [Fact]
    public void A_refresh_loads_25_rows_with_names_leaves_out_holders_without_a_profile_and_reports_loading()
    {
        rig.Service.Board = new([Score(1, "u1", 900), Score(2, "hidden", 800), Score(3, "u3", 700)], Score(3, "u3", 700));
        rig.Service.Users = [new("u1", "Ada"), new("u3", "Bo")];
        var view = LeaderboardCache.Instance.topScoreWeekly;
        var loading = new List<bool>();
        // Adds true only when this view starts to load; its end, or an event of another view, adds
        // false. The expected pair true, false therefore means exactly two events, with the start
        // first.
        LeaderboardCache.Instance.AddLoadingEvent((v, value) => loading.Add(v == view && value));
        var done = false;

        view.Refresh(() => done = true);
        Assert.True(view.isLoading);
        // A load takes two replies, first the scores and then the profiles, because the names are
        // looked up for the holders the scores list.
        rig.Answer();
        rig.Answer();

        Assert.True(done && view.init && !view.isLoading);
        Assert.Equal([true, false], loading);
        Assert.Equal([$"scores {PWSID.leaderboard_top_pellworth_players} Week 25"], rig.Service.Requests.Where(r => r.StartsWith("scores", StringComparison.Ordinal)));
        Assert.Equal([(1, "Ada", 900L), (3, "Bo", 700L)], view.topScores.Select(e => (e.rank, e.name, e.score)));
        Assert.Equal((3, "u3", 700L), (view.playerGlobalScore.rank, view.playerGlobalScore.userId, view.playerGlobalScore.score));
    }

    [Theory]
    [InlineData(true, LeaderboardPresenter.CouldNotLoad)]
    [InlineData(false, "The games service is not answering. Go back and try again in a while.")]
    public void A_load_that_fails_after_one_that_worked_says_so_with_no_stale_own_line(bool answering, string message)
    {
        rig.Service.Board = new([Score(1, "u1", 900)], Score(1, "u1", 900));
        rig.Service.Users = [new("u1", "Ada")];
        var view = LeaderboardCache.Instance.topScoreAllTime;
        // This load must succeed, so that the view holds a row and an own score which the failing
        // load could leave behind.
        view.Refresh();
        rig.Answer();
        rig.Answer();

        // Without a board the load ends at its first reply, so one Answer is enough below.
        // IsAnswering then decides which of the two messages is shown.
        rig.Service.Board = null;
        rig.Service.IsAnswering = answering;
        view.Refresh();
        rig.Answer();

        var lines = LeaderboardPresenter.Present(view, new DataItemSettings().loadingItem);
        Assert.Equal([message], lines.Select(l => l.Title));
        Assert.Equal([message], Spoken(lines[0]));
        Assert.False(view.playerGlobalScore.valid);
    }

    [Fact]
    public void Signed_out_a_refresh_only_reports_done()
    {
        rig.Service.IsAuthenticated = false;
        var done = false;

        // No Answer follows, so the callback has to run within Refresh itself; otherwise a caller
        // waiting for it would wait forever while signed out.
        LeaderboardCache.Instance.topScoreAllTime.Refresh(() => done = true);

        Assert.True(done);
        Assert.DoesNotContain(rig.Service.Requests, r => r.StartsWith("scores", StringComparison.Ordinal));
        Assert.False(LeaderboardCache.Instance.topScoreAllTime.init);
    }

    /// <summary>
    /// Scores on this board are cents shown as whole dollars: 250 is 2.5 dollars and reads as 3,
    /// and -5 reads as 0. The row at rank 1 carries the same user id as the player's own score,
    /// "me", so it reads YOU in place of Ada.
    /// </summary>
    [Fact]
    public void A_donation_of_250_cents_reads_as_3_dollars_and_the_player_at_rank_1_reads_as_you()
    {
        var view = new LeaderboardData(PWSID.leaderboard_super_supporter, LeaderboardTimeSpan.AllTime)
        {
            playerGlobalScore = new LeaderboardItemData(1, "me", 250, "", When, "me"),
            topScores = [new LeaderboardItemData(1, "Ada", 250, "", When, "me"), new LeaderboardItemData(2, "Bo Smith", -5, "", When, "bo")],
        };

        var lines = LeaderboardPresenter.Present(view, new DataItemSettings().loadingItem);

        // The player's own line comes before the rows, which is why rank 1 appears twice.
        Assert.Equal(["1", "1", "2"], lines.Select(l => l.IconText));
        Assert.Equal(["1. YOU 3", "1. $3 USD\nYOU", "2. $0 USD\nBo Smith"], lines.Select(l => l.Title));
        // The voice of the first line speaks the own rank and then the rows, with the currency and
        // names worded for speech.
        Assert.Equal(
            ["Your rank is 1, you have donated 3 U S dollars", "Rank 1, 3 U S dollars, by you", "Rank 2, 0 U S dollars, by bo smith"],
            Spoken(lines[0]));
    }

    [Theory]
    [InlineData(false, false, "The leaderboard could not be loaded. Go back and try again.")]
    [InlineData(true, true, "Loading the leaderboard, please wait.")]
    [InlineData(true, false, "No one has sent a score yet. Be the first!")]
    public void A_missing_loading_or_empty_view_is_one_message(bool hasView, bool loading, string message)
    {
        var view = hasView ? new LeaderboardData(PWSID.leaderboard_top_pellworth_players, LeaderboardTimeSpan.Daily) { isLoading = loading } : null;

        var lines = LeaderboardPresenter.Present(view, new DataItemSettings().loadingItem);

        // The message is looked for in the last line because a loaded but empty board puts lines
        // about the player not being on it first.
        Assert.Equal(message, lines[^1].Title);
        if (hasView && !loading)
            Assert.Equal([LeaderboardPresenter.NotOnBoard, LeaderboardPresenter.HowToGetOn, message], Spoken(lines[0]));
    }

    [Theory]
    [InlineData(500, 800, 800)]
    [InlineData(900, 800, 900)]
    public void The_all_time_score_board_brings_a_higher_best_score_home_and_never_lowers_it(int localBest, int onBoard, int storedAfter)
    {
        var manager = rig.Core.Create<HighScoreManager>();
        manager.highscore.highestScore = localBest;
        // Stores the local best before the view is presented, so there is a saved value for the
        // board's score to be compared with.
        HighScoreManager.SaveScore();
        var view = new LeaderboardData(PWSID.leaderboard_top_pellworth_players, LeaderboardTimeSpan.AllTime)
        {
            playerGlobalScore = new LeaderboardItemData(4, "me", onBoard, "", When, "me"),
        };

        LeaderboardPresenter.Present(view, new DataItemSettings().loadingItem);
        // Reads the score back from storage, so the check covers what was saved: 500 against 800
        // on the board gives 800, while 900 against 800 stays 900.
        manager.LoadScore();

        Assert.Equal(storedAfter, manager.highscore.highestScore);
    }

    /// <summary>
    /// The pattern leaves out null messages, those not meant to be read aloud and those with empty
    /// text, so only words that are spoken remain, in order.
    /// </summary>
    private static string[] Spoken(LeaderboardLine line) =>
        line.Voice.messages.Where(m => m is { readText: true, text.Length: > 0 }).Select(m => m!.text).ToArray();
}
