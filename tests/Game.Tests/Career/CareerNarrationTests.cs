/*
 * Plays careers ball by ball through CareerRig and compares the lines said in the match voice, in
 * order, with those expected. A test waits until the career is ready for a ball, clears what was
 * said so far, plays its balls, steps until the voice is quiet and then reads the lines together
 * with the screen texts, the log and the save file. Balls are given as outcomes and not bowled, so
 * the scores in the expected lines follow directly from the runs listed. Clearing Said has to come
 * before the ball whose lines are checked, or earlier lines would be compared too.
 */
using Pellworth.Engine;
using Pellworth.Game.Career;
using Pellworth.Game.Core;
using Pellworth.Game.Match;
using Pellworth.Game.Tests.Match;
using Pellworth.Game.Visual;

namespace Pellworth.Game.Tests.Career;

/// <summary>What the career says at its moments, piece by piece; targets are drawn at the bottom of each range.</summary>
public sealed class CareerNarrationTests
{
    [Fact]
    public void ANewCareerIntroducesSchoolThenBriefsAndAsksForTheHold()
    {
        using var rig = new CareerRig();
        rig.StepUntilWaiting();
        var lines = rig.Lines;

        // Winning takes one run more than the target drawn: 20 is announced as 21. School then
        // gives 12 balls and 3 wickets.
        SpokenLines.AssertInOrder(rig.Said,
            new LineOf(lines.level, 0), new LineOf(lines.schoolTarget, 0), rig.Number(21), new LineOf(lines.schoolTarget, 2),
            new LineOf(lines.levelBalls, 0), rig.Number(12), new LineOf(lines.levelBalls, 1),
            lines.wicket.dialogues[2].text[0], rig.Number(3), lines.wicket.dialogues[2].text[1], lines.introSkip,
            lines.schoolGreeting, lines.schoolBriefing, lines.schoolClosing, lines.tutorial_30, lines.askReadySingleplayer);
        Assert.Equal("School Level", ScreenTextLines.Instance!.header!.Text);
        // The footer must name the runs before the balls; the word boundaries keep 21 from
        // matching inside a longer number.
        Assert.Matches(@"\b21\b.*\b12\b", ScreenTextLines.Instance.footer!.Text);
        // The save is there before the first ball has been played.
        Assert.True(File.Exists(rig.SavePath));
    }

    [Fact]
    public void TheFirstWicketOfOneBatterIsOneWicketDownAndNoInningsEndsWhileWicketsAreLeft()
    {
        using var rig = new CareerRig();
        rig.StepUntilWaiting();
        rig.Said.Clear();

        rig.Ball(0, wicket: true);
        rig.StepUntilQuiet();

        // Single also proves that the wicket is counted aloud only once.
        var count = rig.Said.Single(l => rig.Lines.wicket.dialogues[0].text.Contains(l));
        Assert.Contains("one wicket down", count, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain(rig.Said, l => l.Contains("innings", StringComparison.OrdinalIgnoreCase));
        Assert.Equal(GameState.WaitAction, rig.Career.currentState);
    }

    [Fact]
    public void AWonLevelCelebratesNamesTheBestPlayerAndIntroducesTheNextAfterTheNight()
    {
        using var rig = new CareerRig(players: 2);
        rig.StepUntilWaiting();
        // Three sixes make 18, still short of the 21 needed; the next one makes 24 and wins.
        rig.Balls(6, 6, 6);
        rig.Said.Clear();
        var lines = rig.Lines;

        rig.Ball(6);
        rig.StepUntilQuiet();

        // The read-out names player 1 with 24 runs, although two are playing: the first batter was
        // never out and made every run.
        SpokenLines.AssertInOrder(rig.Said,
            rig.Number(6), lines.run.dialogues[1].text[0], lines.schoolHitBallSix,
            lines.schoolWin, lines.schoolAdvance,
            new LineOf(lines.playerOfTheMatch, 0), new LineOf(lines.playerOfTheMatch, 1), rig.Number(1),
            new LineOf(lines.playerOfTheMatch, 2), rig.Number(24), new LineOf(lines.playerOfTheMatch, 3));
        Assert.Equal("", ScreenTextLines.Instance!.footer!.Text);
        // The career has moved on to the next level already, before the night has passed.
        Assert.Equal(CareerState.Domestic, rig.Career.careerState);
        // 24 runs from 4 balls: (24 / 4 + 24) × 10 = 300.
        Assert.Equal(300, rig.Career.highScore);

        rig.Said.Clear();
        // The next introduction waits for the night and the day after it, so both must pass before
        // the new lines come.
        rig.Match.StepSeconds(CricketCareer.NightSeconds + CricketCareer.DaySeconds);
        rig.StepUntilWaiting();

        // The domestic target is drawn as 50 and announced as 51, with 30 balls and 5 wickets.
        SpokenLines.AssertInOrder(rig.Said,
            new LineOf(lines.level, 1), new LineOf(lines.domesticTarget, 0), rig.Number(51), new LineOf(lines.domesticTarget, 2),
            new LineOf(lines.levelBalls, 0), rig.Number(30), new LineOf(lines.levelBalls, 1),
            lines.wicket.dialogues[2].text[0], rig.Number(5), lines.wicket.dialogues[2].text[1], lines.introSkip, lines.domesticGreeting,
            lines.domesticBriefing, lines.domesticClosing, lines.tutorial_30, lines.askReadySingleplayer);
        Assert.Equal("Domestic Level", ScreenTextLines.Instance.header!.Text);
        // The runs start again from zero at each new level, while the points from the levels
        // before are kept.
        Assert.Equal(0, rig.Career.matchScore);
    }

    [Fact]
    public void TheLastBallLeavingExactlyNoRunsLeftLosesTheCareerWithANewBest()
    {
        using var rig = new CareerRig();
        rig.StepUntilWaiting();
        // Eleven balls bring 20 runs, which equals the target but does not pass it; one ball is
        // left.
        rig.Balls(6, 6, 6, 2, 0, 0, 0, 0, 0, 0, 0);
        rig.Said.Clear();
        var lines = rig.Lines;

        rig.Ball(0);
        rig.StepUntilQuiet();

        // 20 runs from 12 balls: (20 / 12 + 20) × 10.
        SpokenLines.AssertInOrder(rig.Said,
            lines.schoolMissBall, new LineOf(lines.ballSide, 0),
            new LineOf(lines.reqRunLeft, 0), rig.Number(1), new LineOf(lines.reqRunLeft, 1), rig.Number(0), new LineOf(lines.reqRunLeft, 3),
            lines.schoolLoss, new LineOf(lines.gameOver, 0),
            new LineOf(lines.highScore, 2), new LineOf(lines.highScore, 0), rig.Number(210), new LineOf(lines.highScore, 1));
        Assert.Equal(GameState.Finish, rig.Career.currentState);
        // A finished career leaves no save behind, so it cannot be continued.
        Assert.False(File.Exists(rig.SavePath));
        // The division drops its remainder: 20 / 12 counts as 1, and (1 + 20) × 10 gives 210.
        Assert.Equal(210, HighScoreManager.Highscore!.highestScore);
        Assert.Contains(rig.LogLines, l => l.Contains("lost at School level;", StringComparison.Ordinal));
        rig.StepUntilBackAtTheMenus();
    }

    [Fact]
    public void AWicketOnTheLastBallLosesByBallsWithoutAWicketReadOut()
    {
        using var rig = new CareerRig();
        rig.StepUntilWaiting();
        // A best far above this career's score keeps the new-best line out of the read-out.
        HighScoreManager.Highscore!.highestScore = 1000;
        rig.Balls(0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        rig.Said.Clear();
        var lines = rig.Lines;

        // The twelfth ball ends the level by itself, so the read-out goes from the wicket straight
        // to the runs left.
        rig.Ball(0, wicket: true);
        rig.StepUntilQuiet();

        SpokenLines.AssertInOrder(rig.Said,
            lines.hitWicket,
            new LineOf(lines.reqRunLeft, 0), rig.Number(21), new LineOf(lines.reqRunLeft, 2), rig.Number(0), new LineOf(lines.reqRunLeft, 3),
            lines.schoolLoss, new LineOf(lines.gameOver, 0),
            new LineOf(lines.highScore, 0), rig.Number(0), new LineOf(lines.highScore, 1));
        // The wicket on the last ball is not added to the count.
        Assert.Equal(0, rig.Career.numOut);
        Assert.Contains(rig.LogLines, l => l.Contains("lost at School level;", StringComparison.Ordinal));
        Assert.False(rig.Career.newHighScore);
    }

    [Fact]
    public void PausingDuringTheFinalReadOutHoldsItAndItGoesOnWithTheSameScore()
    {
        using var rig = new CareerRig(look: GraphicOption.Blind);
        rig.StepUntilWaiting();
        // Twelve singles make 12 of the 21 runs needed, so the last ball loses the level and
        // starts the final read-out.
        rig.Balls(Enumerable.Repeat(1, 11).ToArray());
        rig.Said.Clear();
        rig.Ball(1);
        // Taken before the read-out, to show later that pausing did not count the score a second
        // time.
        var score = rig.Career.highScore;
        rig.Match.Step(5);

        GamePause.Hold(PauseHolder.Menu);
        // The count is taken once the hold is in place; two seconds of stepping must not add a
        // line to it.
        var before = rig.Said.Count;
        rig.Match.StepSeconds(2);
        Assert.Equal(before, rig.Said.Count);
        GamePause.Release(PauseHolder.Menu);
        rig.StepUntilQuiet();

        // 12 runs from 12 balls, doubled for the blind look: (12 / 12 + 12) × 10 × 2.
        Assert.Equal((260, 260), (score, rig.Career.highScore));
        var lines = rig.Lines;
        // What the pause cut off is said again from its start; nothing after it is lost.
        var fromTheLoss = rig.Said.SkipWhile(l => !lines.schoolLoss.dialogues.Any(d => d.text[0] == l)).ToList();
        SpokenLines.AssertInOrder(fromTheLoss, lines.schoolLoss, new LineOf(lines.gameOver, 0),
            new LineOf(lines.highScore, 2), new LineOf(lines.highScore, 0), rig.Number(260), new LineOf(lines.highScore, 1));
        rig.StepUntilBackAtTheMenus();
    }

    [Fact]
    public void WinningTheInternationalLevelEndsTheCareerAsWorldChampions()
    {
        using var rig = new CareerRig();
        rig.StepUntilWaiting();
        rig.SetUpLevel(CareerState.International);
        // Sixteen sixes make 96 and do not yet win; the seventeenth makes 102.
        rig.Balls(Enumerable.Repeat(6, 16).ToArray());
        rig.Said.Clear();
        var lines = rig.Lines;

        rig.Ball(6);
        rig.StepUntilQuiet();

        // 102 runs from 17 balls: (102 / 17 + 102) × 30.
        SpokenLines.AssertInOrder(rig.Said,
            lines.sixRuns, lines.internationalWin, lines.internationalAdvance,
            new LineOf(lines.highScore, 2), new LineOf(lines.highScore, 0), rig.Number(3240), new LineOf(lines.highScore, 1));
        Assert.Equal(CricketCareer.WorldCupHeader, ScreenTextLines.Instance!.header!.Text);
        Assert.True(rig.Career.hasWon);
        // Winning the last level removes the save just as losing does.
        Assert.False(File.Exists(rig.SavePath));
        Assert.Equal("World champions", rig.Career.lightFade!.message!.Text);
        rig.StepUntilBackAtTheMenus();
    }

    /// <summary>
    /// The target is 20, so the runs needed are 21 less the runs made: 20 made leaves 1, and 19
    /// made leaves 2.
    /// </summary>
    [Theory]
    [InlineData(1, 20, 1)]
    [InlineData(2, 19, 2)]
    public void TheRunsNeededUseTheOneRunAndOneBallForms(int runsNeeded, int runsMade, int ballsLeft)
    {
        using var rig = new CareerRig();
        rig.StepUntilWaiting();
        rig.Career.matchScore = runsMade;
        // Sets the count back from the limit: with one ball left of 12, eleven have been thrown.
        rig.Career.numBallThrown = rig.Career.ballThrowThreshold - ballsLeft;
        rig.Said.Clear();

        // Called directly, so no ball is played and the numbers set above are the ones read out.
        rig.Career.RunsLeft();
        rig.StepUntilQuiet();

        var lines = rig.Lines;
        SpokenLines.AssertInOrder(rig.Said,
            new LineOf(lines.reqRunLeft, 0), rig.Number(runsNeeded), new LineOf(lines.reqRunLeft, runsNeeded == 1 ? 1 : 2),
            rig.Number(ballsLeft), new LineOf(lines.reqRunLeft, ballsLeft == 1 ? 4 : 3));
        var footer = ScreenTextLines.Instance!.footer!.Text;
        // The set has several variants, so the footer may match whichever was chosen. Pieces 1 and
        // 2 follow one run or several, and pieces 4 and 3 one ball or several: one of each uses
        // pieces 0, 1 and 4.
        Assert.Contains(lines.reqRunLeft.dialogues, d =>
            footer == d.text[0] + runsNeeded + d.text[runsNeeded == 1 ? 1 : 2] + ballsLeft + d.text[ballsLeft == 1 ? 4 : 3]);
    }

    [Fact]
    public void ABlockAtSchoolIsSpokenWithTheBlockLineAndTheNextSingleWithTheHitLine()
    {
        using var rig = new CareerRig();
        rig.StepUntilWaiting();
        var lines = rig.Lines;
        rig.Said.Clear();

        rig.Ball(1, block: true);
        // Only the first three entries matter here: the number, the word for the runs and the
        // remark. The runs still needed follow after them.
        rig.StepUntilQuiet();
        SpokenLines.AssertInOrder(rig.Said.Take(3).ToList(), rig.Number(1), lines.run.dialogues[0].text[0], lines.schoolBlock);

        rig.Said.Clear();
        // The rig only ever adds the block flag, so the hit line proves that the career cleared it
        // after the ball before.
        rig.Ball(1);
        rig.StepUntilQuiet();
        SpokenLines.AssertInOrder(rig.Said.Take(3).ToList(), rig.Number(1), lines.run.dialogues[0].text[0], lines.schoolHitBallOne);
    }

    [Fact]
    public void WaitingTwentySecondsBringsTheIdleLineThenTheEasterEgg()
    {
        using var rig = new CareerRig();
        rig.StepUntilWaiting();
        rig.Said.Clear();

        // The extra tenth carries the wait safely past the limit.
        rig.Match.StepSeconds(CricketCareer.IdleSeconds + 0.1);
        rig.StepUntilQuiet();
        SpokenLines.AssertInOrder(rig.Said, rig.Lines.schoolIdle);

        rig.Said.Clear();
        // The wait starts afresh after the idle line, so the second line needs a full idle time of
        // its own.
        rig.Match.StepSeconds(CricketCareer.IdleSeconds + 0.1);
        rig.StepUntilQuiet();
        SpokenLines.AssertInOrder(rig.Said, rig.Lines.schoolEaster);
    }
}
