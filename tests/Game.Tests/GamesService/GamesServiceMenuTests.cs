/*
 * Drives the shipped menus by key presses against a fake games service and checks what they show
 * and say: the achievements list, the leaderboards and the sign-in gate before the main menu. Each
 * test builds its own GamesMenuRig, whose arguments fix whether the player starts signed in,
 * whether a service exists and how it answers successive sign-ins. The fake posts its answers to
 * the dispatcher, so a test must step time before it looks at the result. Entries holds what the
 * open menu lists, MenuHeader its title, and Heard the speech in order, which tests clear when
 * only later lines matter.
 */
using Pellworth.Engine;
using Pellworth.Game.GamesService;
using Pellworth.Game.MenuSystem;
using Pellworth.Game.MenuSystem.GooglePlay;

namespace Pellworth.Game.Tests.GamesService;

public sealed class GamesServiceMenuTests
{
    [Fact]
    public void AchievementsSayPleaseWaitForAtLeastTheLoadingDelayThenListTheNineWithTheirStates()
    {
        using var rig = new GamesMenuRig();
        rig.Service!.Completed[PWSID.achievement_centurion] = true;

        var said = rig.Open("Achievements");

        Assert.Equal(["Loading", "Please wait"], said);
        Assert.Equal(["Please wait"], rig.Menus.Entries);
        // The fake's answer has long arrived by now, so it is the loading delay alone that keeps
        // this page up. It is still there after 1.0 second and gone after 0.4 more.
        rig.Menus.StepSeconds(1.0);
        Assert.Equal(["Please wait"], rig.Menus.Entries);

        // Drops the loading speech, so that the list below starts with what the loaded page says.
        rig.Heard.Clear();
        rig.Menus.StepSeconds(0.4);
        rig.Menus.StepUntilQuiet();

        Assert.Equal(9, rig.Menus.Entries.Length);
        Assert.Equal("World Class Cricketer, locked", rig.Menus.Entries[0]);
        Assert.Equal("Centurion!, unlocked", rig.Menus.Entries[6]);
        Assert.Equal("Achievements", MenuHeader.Instance!.textObj!.Text);
        // The one achievement completed above gives "1 of 9". Numbers and states are expected as
        // separate items because the line is spoken in pieces.
        Assert.Equal(
            ["Achievements", "1 of 9 unlocked.", "Page", "one", "of", "two", "World Class Cricketer", ", locked", ", 500 points", "Completed the career mode"],
            rig.Heard);
    }

    [Fact]
    public void ActivatingAnAchievementSaysItsDescriptionAndEveryVisitLoadsAgain()
    {
        using var rig = new GamesMenuRig();
        rig.Open("Achievements");
        rig.Menus.StepSeconds(1.5);
        rig.Menus.StepUntilQuiet();

        Assert.Equal(["Completed the career mode"], rig.Menus.Press(Key.Return));

        // Back in the main menu the Achievements entry is still selected, so Return alone opens it
        // again.
        rig.Menus.Press(Key.Escape);
        // Changed only on the service, so the list can show it as unlocked only if this visit
        // loads afresh instead of reusing the first answer.
        rig.Service!.Completed[PWSID.achievement_world_class_cricketer] = true;
        Assert.Equal(["Loading", "Please wait"], rig.Menus.Press(Key.Return));
        rig.Menus.StepSeconds(1.5);
        rig.Menus.StepUntilQuiet();
        Assert.Equal("World Class Cricketer, unlocked", rig.Menus.Entries[0]);
    }

    [Theory]
    [InlineData(true, GamesServiceMenuTexts.AchievementsFailed)]
    [InlineData(false, "The games service is not answering. Go back and try again in a while.")]
    public void AchievementsThatCannotBeLoadedSaySoInsteadOfShowingThemAllLocked(bool answering, string said)
    {
        // The rig must start signed in: a player known to be signed out is refused in the main
        // menu and would never reach the loading page.
        using var rig = new GamesMenuRig();
        // Signed out behind the menus' back: the service answers with nothing.
        rig.Service!.IsAuthenticated = false;
        // The failed load is the same in both cases; this flag alone chooses between the general
        // failure text and the one about a service that is not answering.
        rig.Service.IsAnswering = answering;

        rig.Open("Achievements");
        rig.Menus.StepSeconds(1.5);
        rig.Menus.StepUntilQuiet();

        Assert.Equal([said], rig.Menus.Entries);
    }

    [Theory]
    [InlineData("Achievements")]
    [InlineData("Leaderboards")]
    public void SignedOutTheGamesServiceEntriesSayWhyAndStayInTheMainMenu(string entry)
    {
        using var rig = new GamesMenuRig(signedIn: false, withService: false);

        var said = rig.Open(entry);

        // The refusal is the only thing said, and header and selection stay as they were, so the
        // player does not lose their place.
        Assert.Equal([GamesServiceMenuTexts.NotSignedIn], said);
        Assert.Equal("Main menu", MenuHeader.Instance!.textObj!.Text);
        Assert.Equal(entry, rig.Menus.Selected);
    }

    [Fact]
    public void TheAllTimeBoardSaysLoadingThenReadsThePlayerAndEveryHolder()
    {
        using var rig = new GamesMenuRig();
        var day = new DateTimeOffset(2026, 12, 23, 10, 0, 0, TimeSpan.Zero);
        // The fake's local user is u1, so the first row must read as "YOU" and "by you" rather
        // than "Ada". The third argument is the player's own score, which becomes the line above
        // the rows.
        rig.Service!.Board = new LeaderboardScores(
            [new LeaderboardScore(1, "u1", 4200, "4200", day), new LeaderboardScore(2, "u2", 900, "900", day)],
            new LeaderboardScore(1, "u1", 4200, "4200", day));
        // The second name carries markup to show that it is kept as plain characters: unchanged in
        // the entry, and merely lower-cased with the rest of the name in speech.
        rig.Service.Users = [new GamesServiceUser("u1", "Ada"), new GamesServiceUser("u2", "Bo <b>Smith</b>")];
        rig.Open("Leaderboards");
        // Today's board is selected first, so two steps down reach the all-time one.
        rig.Menus.Press(Key.Down);

        var said = rig.Menus.Press(Key.Down);
        Assert.Equal(["All-time high scores"], said);
        said = rig.Menus.Press(Key.Return);

        Assert.Equal("All-time high scores", MenuHeader.Instance!.textObj!.Text);
        Assert.Equal(["1. YOU 4200", "1. 4200\nYOU", "2. 900\nBo <b>Smith</b>"], rig.Menus.Entries);
        // The fake answers at once, so the loading page is replaced before it is heard.
        Assert.Equal(
            ["All-time high scores", "Your rank is 1, your score is 4200 points", "Rank 1, 4200 points, by you", "Rank 2, 900 points, by bo <b>smith</b>"],
            said);

        // A line has nothing to open: Enter says so, instead of nothing.
        rig.Menus.Press(Key.Down);
        Assert.Equal([LeaderboardLine.OnlyToHear], rig.Menus.Press(Key.Return));

        rig.Heard.Clear();
        // Set by hand to imitate a reload under an open board. The menu follows the cache's flag
        // as it steps: it turns to the loading page while the flag is true and back to the board
        // once it is false.
        LeaderboardCache.Instance.topScoreAllTime.isLoading = true;
        rig.Menus.StepUntilQuiet();
        Assert.Equal("Loading", MenuHeader.Instance!.textObj!.Text);
        Assert.Equal(["Loading", "Loading the leaderboard, please wait."], rig.Heard);

        LeaderboardCache.Instance.topScoreAllTime.isLoading = false;
        rig.Menus.StepUntilQuiet();
        Assert.Equal("All-time high scores", MenuHeader.Instance!.textObj!.Text);
    }

    [Fact]
    public void AnEmptyBoardSaysThePlayerIsNotOnItAndNoOneHasSentAScore()
    {
        using var rig = new GamesMenuRig();
        rig.Open("Leaderboards");

        // The fake's default board has no rows and no player score. That is a successful load,
        // unlike a null board, so the texts speak of an empty board and not of a failure.
        rig.Menus.Press(Key.Return);
        rig.Menus.StepUntilQuiet();

        Assert.Equal("Today's high scores", MenuHeader.Instance!.textObj!.Text);
        Assert.Equal([LeaderboardPresenter.NotOnBoard, LeaderboardPresenter.Empty], rig.Menus.Entries);
        Assert.Equal(["Today's high scores", LeaderboardPresenter.NotOnBoard, LeaderboardPresenter.HowToGetOn, LeaderboardPresenter.Empty], rig.Heard);
    }

    [Fact]
    public void SignedInAtStartTheGateLetsThePlayerThroughWithoutAskingAgain()
    {
        using var rig = new GamesMenuRig();
        rig.Menus.StepSeconds(1);

        Assert.Equal("Main menu", MenuHeader.Instance!.textObj!.Text);
        // Both kinds of request, silent and asked, begin with "sign in", so the prefix rules out
        // either.
        Assert.DoesNotContain(rig.Service!.Requests, r => r.StartsWith("sign in", StringComparison.Ordinal));
    }

    [Fact]
    public void WhileTheStartUpSignInStillWaitsTheGateAsksNothingAndTheMainMenuSpeaksAtOnce()
    {
        // The pending flag is what opens the gate here: the player is signed out and the service
        // holds its answers, so a gate that asked would leave them waiting.
        using var rig = GamesMenuRig.SlowToSignIn(startUpSignInPending: true);
        rig.Menus.StepSeconds(1);

        Assert.Equal("Main menu", MenuHeader.Instance!.textObj!.Text);
        Assert.Contains("Main menu", rig.Heard);
        Assert.DoesNotContain(rig.Service!.Requests, r => r.StartsWith("sign in", StringComparison.Ordinal));
    }

    [Fact]
    public void AFailedSignInSaysWhyAndTryingAgainSignsInAndOpensTheMainMenu()
    {
        // Signed out, with a service that refuses the first sign-in and accepts the second.
        using var rig = new GamesMenuRig(false, true, false, true);
        rig.Menus.StepSeconds(1);
        rig.Menus.StepUntilQuiet();

        Assert.Equal("Sign-in failed", MenuHeader.Instance!.textObj!.Text);
        Assert.Equal(["Play without signing in", "Try signing in again"], rig.Menus.Entries);
        Assert.Contains($"{GamesServiceMenuTexts.SignInFailed} The games database could not be opened.", rig.Heard);
        Assert.False(GooglePlayInit.hasLoggedIn);

        // Playing without signing in is the first entry, so one step down selects the retry.
        rig.Menus.Press(Key.Down);
        rig.Menus.Press(Key.Return);
        rig.Menus.StepSeconds(1);
        rig.Menus.StepUntilQuiet();

        Assert.Equal("Main menu", MenuHeader.Instance!.textObj!.Text);
        Assert.True(GooglePlayInit.hasLoggedIn);
        // Exactly two requests, the gate's own and the retry, and both are interactive ones.
        Assert.Equal(["sign in asked", "sign in asked"], rig.Service!.Requests.Where(r => r.StartsWith("sign in", StringComparison.Ordinal)));
    }

    [Fact]
    public void PlayingWithoutSignInGoesToTheMainMenuWhereTheGamesServiceStaysClosed()
    {
        using var rig = new GamesMenuRig(false, true, false);
        rig.Menus.StepSeconds(1);
        rig.Menus.StepUntilQuiet();

        // Return takes the entry already selected, "Play without signing in".
        rig.Menus.Press(Key.Return);
        rig.Menus.StepSeconds(1);

        Assert.Equal("Main menu", MenuHeader.Instance!.textObj!.Text);
        Assert.Equal([GamesServiceMenuTexts.NotSignedIn], rig.Open("Leaderboards"));
    }

    /// <summary>
    /// The last case goes one menu deeper, so Escape must lead back to the list of boards and not
    /// straight to the main menu.
    /// </summary>
    [Theory]
    [InlineData("Achievements", false, "Main menu")]
    [InlineData("Leaderboards", false, "Main menu")]
    [InlineData("Leaderboards", true, "Leaderboards")]
    public void EscapeLeavesEachGamesServiceMenuForTheMenuThatOpenedIt(string entry, bool openTheFirstBoard, string backTo)
    {
        using var rig = new GamesMenuRig();
        rig.Open(entry);
        if (openTheFirstBoard)
            rig.Menus.Press(Key.Return);

        rig.Menus.Press(Key.Escape);
        // Long enough for the achievements' loading page to end had the player stayed.
        rig.Menus.StepSeconds(1.5);

        Assert.Equal(backTo, MenuHeader.Instance!.textObj!.Text);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Backspace)]
    public void BackInTheSignInFailedMenuPlaysOnWithoutSigningInAndTheMainMenuGoesBackAsAlways(Key back)
    {
        using var rig = new GamesMenuRig(false, true, false);
        rig.Menus.StepSeconds(1);
        rig.Menus.StepUntilQuiet();
        Assert.Equal("Sign-in failed", MenuHeader.Instance!.textObj!.Text);

        rig.Menus.Press(back);
        rig.Menus.StepSeconds(1);

        Assert.Equal("Main menu", MenuHeader.Instance!.textObj!.Text);
        Assert.False(GooglePlayInit.hasLoggedIn);
        // The main menu has to count as the first one: had the failed sign-in menu stayed on the
        // way back, this press would return to it.
        Assert.Equal([MenuManager.AtFirstMenu], rig.Menus.Press(back));
        // Goes one menu in and back again, to show that the way back still works after the gate
        // was left by a back key.
        rig.Open("Play");
        Assert.Equal("Main menu", rig.Menus.Press(back).FirstOrDefault());
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Return)]
    public void AnAnswerToSignInAfterThePlayerLeftTheGateLeavesTheirWayBackAlone(Key leave)
    {
        // The service holds its answer, which keeps the gate on its "Signing in" page until the
        // player leaves it.
        using var rig = GamesMenuRig.SlowToSignIn();
        rig.Menus.StepSeconds(1);
        rig.Menus.StepUntilQuiet();
        Assert.Equal("Signing in", MenuHeader.Instance!.textObj!.Text);

        rig.Menus.Press(leave);
        // No answers are queued, so the sign-in now fails, after the player has gone. The late
        // failure must neither open the "Sign-in failed" menu nor disturb the way back checked
        // below.
        rig.Service!.AnswerSignIn();
        rig.Menus.StepSeconds(1);

        Assert.Equal("Main menu", MenuHeader.Instance!.textObj!.Text);
        rig.Open("Play");
        Assert.Equal("Main menu", rig.Menus.Press(Key.Escape).FirstOrDefault());
    }
}
