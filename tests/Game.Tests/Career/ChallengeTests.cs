/*
 * Checks the challenge from its welcome to its ranking by what it says, what it logs and the state
 * it leaves. Tests that use a `ChallengeRig` first step until the challenge waits for the hold,
 * then mostly feed outcomes through `Ball` or `Turns`, which call `NextStep` directly and advance
 * no time. Speech needs time to pass, so `StepUntilQuiet` has to run before `Said` is compared in
 * full, and `Said` is cleared at the point from which lines count. The place rule is also checked
 * on its own through `ChallengeRanking.Of`, with no scene at all.
 */
using Pellworth.Engine;
using Pellworth.Game.Career;
using Pellworth.Game.Core;
using Pellworth.Game.Match;
using Pellworth.Game.Tests.Match;

namespace Pellworth.Game.Tests.Career;

/// <summary>Turns, hand-overs and the ranking of the challenge.</summary>
public sealed class ChallengeTests
{
    [Fact]
    public void TheWelcomeLeadsToPlayerOneCalledInWithTheKeysToHold()
    {
        using var rig = new ChallengeRig();
        rig.StepUntilWaiting();
        var lines = rig.Lines;

        SpokenLines.AssertInOrder(rig.Said, lines.versusWelcome, new LineOf(lines.playerFinishRank, 0), rig.Number(1), lines.askReadyPress);
        // With the rig's defaults of two players and one round, a turn is six balls, and player
        // one has index 0.
        Assert.Equal((2, 6, 0), (rig.Challenge.PlayerCount, rig.Challenge.ballThrowThreshold, rig.Challenge.playerIndex));
    }

    /// <summary>
    /// `balls` is the number of the ball that ends the turn: the last of six per round, or the one
    /// that hits the wicket. With 1 the loop before it does not run, so the very first ball ends
    /// the turn.
    /// </summary>
    [Theory]
    [InlineData(1, 6, false)]
    [InlineData(2, 12, false)]
    [InlineData(1, 3, true)]
    [InlineData(1, 1, true)]
    public void ATurnEndsWhenItsOversAreUsedOrABallHitsTheWicket(int rounds, int balls, bool endedByWicket)
    {
        using var rig = new ChallengeRig(rounds: rounds);
        rig.StepUntilWaiting();
        for (var ball = 1; ball < balls; ball++)
        {
            rig.Ball(2);
            Assert.Equal(0, rig.Challenge.playerIndex);
        }
        // The lines of the earlier balls must be finished before the list is cleared; otherwise
        // they would run on into the lines compared below.
        rig.StepUntilQuiet();
        rig.Said.Clear();
        var lines = rig.Lines;

        rig.Ball(endedByWicket ? 0 : 4, wicket: endedByWicket);
        rig.StepUntilQuiet();

        // The hand-over has already moved on to player two, so the ball count is back at 0 for the
        // new turn.
        Assert.Equal((1, 0, GameState.WaitAction), (rig.Challenge.playerIndex, rig.Challenge.numBallThrown, rig.Challenge.currentState));
        // Six balls without a wicket give 2 * 5 + 4 = 14; a wicket on the third ball leaves 2 * 2
        // + 0 = 4.
        Assert.Equal(2 * (balls - 1) + (endedByWicket ? 0 : 4), rig.Challenge.playerScore[0]);
        // A wicket without runs has no runs line, so the expected speech starts at the end of the
        // turn. For four runs the number is followed by entry 1 of `run`; entry 0 is the one heard
        // after a single run.
        var outcome = endedByWicket ? Array.Empty<object>() : [rig.Number(4), lines.run.dialogues[1].text[0]];
        SpokenLines.AssertInOrder(rig.Said, [.. outcome,
            lines.versusTurnOver,
            new LineOf(lines.askPassDevice, 0), rig.Number(1), new LineOf(lines.askPassDevice, 2), rig.Number(2),
            new LineOf(lines.playerFinishRank, 0), rig.Number(2),
            new LineOf(lines.youHave, 0), rig.Number(0), new LineOf(lines.youHave, 1), rig.Number(6 * rounds), new LineOf(lines.youHave, 3),
            lines.askReadySingleplayer]);
        Assert.Contains(rig.Match.Core.LogLines, l => l.Contains("Header: \"Versus\nPlayer 2\"", StringComparison.Ordinal));
    }

    [Fact]
    public void AMiddleBallLetThroughHitsTheWicketAndHandsOverAtOnce()
    {
        using var rig = new ChallengeRig();
        rig.StepUntilWaiting();
        rig.Match.Random.Fraction = 0;

        // No key is tapped after this, so the ball is let through and its outcome comes from the
        // game's own handlers instead of from `Ball`.
        rig.Match.BowlFrom(SpawnPosition.Middle);
        rig.Match.StepUntil(() => rig.Challenge.currentState == GameState.WaitAction, 10);

        Assert.Equal((1, 0, 0), (rig.Challenge.playerIndex, rig.Challenge.numBallThrown, rig.Challenge.playerScore[0]));
        // The hand-over clears the flag, so the state no longer shows how the turn ended. The log
        // line below is what proves the wicket.
        Assert.False(rig.Challenge.hitWicket);
        Assert.Contains(rig.Match.Core.LogLines, l => l.Contains("Versus ball 1/6 of player 1: 0 runs, wicket", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each group of `table` reads place:players=total, with places and players counted from 0. A
    /// place equals the number of players with more runs: in 20, 15, 15, 4 players 1 and 2 share
    /// place 1, and player 3 gets place 3 because three are ahead.
    /// </summary>
    [Theory]
    [InlineData(new[] { 20, 20, 15 }, "0:0,1=20 2:2=15")]
    [InlineData(new[] { 20, 15, 15, 4 }, "0:0=20 1:1,2=15 3:3=4")]
    [InlineData(new[] { 3, 9, 3, 9, 0 }, "0:1,3=9 2:0,2=3 4:4=0")]
    [InlineData(new[] { 7, 7 }, "0:0,1=7")]
    [InlineData(new[] { 5 }, "0:0=5")]
    public void EqualRunsShareAPlaceAndThePlacesAfterThemAreSkipped(int[] totals, string table)
    {
        var groups = ChallengeRanking.Of(totals);

        Assert.Equal(table, string.Join(" ", groups.Select(g => $"{g.Place}:{string.Join(",", g.Players)}={g.Total}")));
    }

    [Fact]
    public void TheRankingIsReadWinnersFirstWithTiedPlayersInOnePlaceThenTheGameLeavesTheMatch()
    {
        using var rig = new ChallengeRig(players: 4);
        rig.StepUntilWaiting();
        var lines = rig.Lines;
        // Totals 4, 15, 15, 20: player 4 wins, players 2 and 3 share second, player 1 is fourth.
        rig.Turns([4, 0], [6, 6, 1, 2, 0], [6, 6, 2, 1, 0], [6, 6, 6, 2, 0]);
        // `Turns` advances no time, so the ranking is still to be said when the list is cleared.
        rig.Said.Clear();
        rig.StepUntilQuiet();

        // The last ball's "no run" was said before; the ranking is what follows it.
        SpokenLines.AssertInOrder(rig.Said,
            lines.versusGrats,
            new LineOf(lines.playerWinFirst, 0), rig.Number(4), new LineOf(lines.playerWinFirst, 2), rig.Number(20), new LineOf(lines.playerWinFirst, 4),
            new LineOf(lines.playerFinishRank, 0), rig.Number(2), new LineOf(lines.playerFinishRank, 0), rig.Number(3),
            new LineOf(lines.playerFinishRank, 2), lines.ranks.dialogues[1].text[0], new LineOf(lines.playerFinishRank, 4), rig.Number(15), new LineOf(lines.playerFinishRank, 6),
            new LineOf(lines.playerFinishRank, 0), rig.Number(1),
            new LineOf(lines.playerFinishRank, 2), lines.ranks.dialogues[3].text[0], new LineOf(lines.playerFinishRank, 4), rig.Number(4), new LineOf(lines.playerFinishRank, 6));
        Assert.Contains(rig.Match.Core.LogLines, l => l.Contains("Footer: \"Player 4 wins with 20 runs total\nSecond: Player 2 and Player 3, 15 runs; Fourth: Player 1, 4 runs\"", StringComparison.Ordinal));
        // The match is left only after the ranking has been said, so a few more steps are allowed
        // before the scene to load is checked.
        rig.Match.Step(2);
        Assert.Equal(SceneNames.Menu, Pellworth.Game.MenuSystem.MenuManager._Instance!.sceneToLoad);
    }

    [Fact]
    public void TiedWinnersAreBothNamedAndShownTogether()
    {
        using var rig = new ChallengeRig(players: 3);
        rig.StepUntilWaiting();
        rig.Turns([6, 6, 0], [1, 0], [6, 6, 0]);

        // No step has run since the last ball: the final `NextStep` itself finishes the challenge
        // and writes the footer. Totals 12, 1 and 12 put two players first, so the next place is
        // third.
        Assert.Equal(GameState.Finish, rig.Challenge.currentState);
        Assert.Contains(rig.Match.Core.LogLines, l => l.Contains("Footer: \"Player 1 and Player 3 win with 12 runs total\nThird: Player 2, 1 run\"", StringComparison.Ordinal));
    }

    [Fact]
    public void PausedInAHandOverTheHandOverGoesOnOnResume()
    {
        using var rig = new ChallengeRig();
        rig.StepUntilWaiting();
        rig.Ball(0, wicket: true);
        // Long enough for the hand-over's speech to start and short enough not to finish it; the
        // assertion makes sure that the pause really falls within a line.
        rig.Match.StepSeconds(0.01);
        Assert.True(rig.Match.MatchVoice.isPlaying);

        Settings.isPaused = true;
        EventManager.TriggerEvent(GlobalEventNames.Pause);
        rig.Said.Clear();
        rig.Match.StepSeconds(1);
        // A whole second passes while paused, and no new line may start in it.
        Assert.Empty(rig.Said);
        Settings.isPaused = false;
        EventManager.TriggerEvent(GlobalEventNames.UnPause);
        rig.StepUntilQuiet();

        var lines = rig.Lines;
        Assert.Equal((1, 0, GameState.WaitAction), (rig.Challenge.playerIndex, rig.Challenge.numBallThrown, rig.Challenge.currentState));
        // The list was cleared during the pause, yet the hand-over is expected from its first
        // line: what the pause interrupted is heard again after the resume.
        SpokenLines.AssertInOrder(rig.Said,
            lines.versusTurnOver, new LineOf(lines.askPassDevice, 0), rig.Number(1), new LineOf(lines.askPassDevice, 2), rig.Number(2),
            new LineOf(lines.playerFinishRank, 0), rig.Number(2),
            new LineOf(lines.youHave, 0), rig.Number(0), new LineOf(lines.youHave, 1), rig.Number(6), new LineOf(lines.youHave, 3),
            lines.askReadySingleplayer);
        // The hold works again: the next ball is bowled for player two.
        rig.Match.HoldSpace(1);
        Assert.Contains(rig.Lines.confirmReady.dialogues, d => d.text[0] == rig.Said[^1]);
    }

    [Fact]
    public void PausedOnTheRankingTheRankingGoesOnAfterTheResumeAndThenTheGameLeaves()
    {
        using var rig = new ChallengeRig();
        rig.StepUntilWaiting();
        // Player one is out on the second ball with 2 runs. Player two's six balls fill the turn,
        // so `Turns` adds no wicket and the total is 6.
        rig.Turns([2, 0], [1, 1, 1, 1, 1, 1]);
        Settings.isPaused = true;
        EventManager.TriggerEvent(GlobalEventNames.Pause);
        rig.Match.StepSeconds(1);
        rig.Said.Clear();

        Settings.isPaused = false;
        EventManager.TriggerEvent(GlobalEventNames.UnPause);
        rig.StepUntilQuiet();
        rig.Match.Step(2);

        Assert.Equal([2, 6], rig.Challenge.playerScore);
        // The last ball's outcome was still unsaid at the pause, so it comes first: two lines for
        // "1" and the run word, then as many as the first entry of `versusGrats` has.
        SpokenLines.AssertInOrder(rig.Said.Take(2 + rig.Lines.versusGrats.dialogues[0].text.Count).ToList(), rig.Number(1), rig.Lines.run.dialogues[0].text[0], rig.Lines.versusGrats);
        Assert.Equal(SceneNames.Menu, Pellworth.Game.MenuSystem.MenuManager._Instance!.sceneToLoad);
    }

    [Fact]
    public void TheLargestChallengeOfEightPlayersAndFiveOversRanksAllEightAndNothingOfTheCareerIsKept()
    {
        using var rig = new ChallengeRig(players: 9, rounds: 6);
        rig.StepUntilWaiting();
        // Nine players and six rounds are over the limits and are cut to eight players and five
        // rounds, 5 * 6 = 30 balls a turn.
        Assert.Equal((CricketChallenge.MaxPlayers, 30), (rig.Challenge.PlayerCount, rig.Challenge.ballThrowThreshold));

        // Player p makes p runs in full turns of thirty balls; players 4 and 5 tie on 0 by wickets at once.
        for (var player = 0; player < CricketChallenge.MaxPlayers; player++)
        {
            // These are indexes from 0, so they mean the fourth and fifth players.
            if (player is 3 or 4)
            {
                rig.Ball(0, wicket: true);
                continue;
            }
            // The first `player` balls score one run each and the rest none: index 5 makes 5 runs,
            // index 0 none, without a wicket.
            for (var ball = 0; ball < 30; ball++)
                rig.Ball(ball < player ? 1 : 0);
        }
        rig.Said.Clear();
        rig.StepUntilQuiet();

        Assert.Equal([0, 1, 2, 0, 0, 5, 6, 7], rig.Challenge.playerScore);
        var places = rig.Said.Where(l => rig.Lines.ranks.dialogues.Any(d => d.text[0] == l)).ToList();
        // The winner is announced with other lines, so no "first" appears. Totals 7, 6, 5, 2 and 1
        // take the first five places, and the three players on 0 share the sixth, which is said
        // once.
        Assert.Equal(["second", "third", "fourth", "fifth", "sixth"], places);
        var data = rig.Match.Core.Folders.DataFolder;
        // The folder may never have been created, and listing a missing one throws, so its
        // existence is tested first.
        Assert.True(!Directory.Exists(data) || Directory.GetFiles(data).Length == 0, "the challenge wrote to the data folder");
        Assert.Contains(rig.Match.Core.LogLines, l => l.Contains("Versus: 9 players of 6 overs is not possible; playing 8 of 5.", StringComparison.Ordinal));
    }
}
