/*
 * Checks how a ball's outcome changes the career: who is on strike, who is out, when the career
 * ends and what it scores. The first test bowls a ball and strikes it with a key; the others use
 * CareerRig.Ball, which sets the outcome and calls NextStep. Score, strike and state are settled
 * when NextStep returns, while the spoken lines need further steps, so tests that read rig.Said
 * step until the voice is quiet first.
 */
using Pellworth.Game.Career;
using Pellworth.Game.Core;
using Pellworth.Game.Match;
using Pellworth.Game.Tests.Match;

namespace Pellworth.Game.Tests.Career;

/// <summary>Strike, wickets and the career score.</summary>
public sealed class CareerPlayTests
{
    [Fact]
    public void ABallStruckByKeyInTheSixBandScoresSixAndIsSaved()
    {
        using var rig = new CareerRig();
        rig.StepUntilWaiting();

        var bowled = rig.Match.BowlFrom(SpawnPosition.Left);
        Assert.Equal(CareerLevel.School.SpeedMin, CricketSettings.ballSpeedFactor);
        // The press time is divided by the speed factor, so it follows the ball if the level's
        // speed changes; one step with the key down is the whole stroke.
        rig.Match.StepUntil(() => rig.Match.Now >= bowled + 1.5 / CricketSettings.ballSpeedFactor - 0.0015);
        rig.Match.Core.Host.Input.Hold(Engine.Key.Left);
        rig.Match.Step();
        rig.Match.Core.Host.Input.Release(Engine.Key.Left);
        rig.StepUntilWaiting();

        Assert.Equal((6, 1, 0), (rig.Career.matchScore, rig.Career.numBallThrown, rig.Career.players[0].score - 6));
        var saved = System.Text.Json.JsonSerializer.Deserialize<CricketSaveFile>(File.ReadAllText(rig.SavePath), JsonFiles.Options)!;
        // The save must hold the same cipher text as the career, which shows it was written after
        // this ball.
        Assert.Equal(rig.Career._encryMatchScore, saved._encryMatchScore);
        Assert.Equal(1, CipheredNumber.Decipher(saved._encryNumBallThrown, "balls"));
    }

    /// <summary>
    /// An odd number of runs swaps the strike, and so does the sixth ball of an over. Five dots and
    /// a 1 swap twice, which leaves batter 0 on strike; five dots and a 2 swap once, which brings
    /// in batter 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, 1)]
    [InlineData(new[] { 1, 1 }, 0)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0 }, 1)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 1 }, 0)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 2 }, 1)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 4 }, 1)]
    public void OddRunsAndTheEndOfAnOverChangeTheStriker(int[] runs, int striker)
    {
        using var rig = new CareerRig(players: 2);
        rig.StepUntilWaiting();
        var before = rig.Career.playerIndex;
        rig.Balls(runs[..^1]);
        var strikerBeforeLast = rig.Career.playerIndex;
        rig.Said.Clear();

        rig.Ball(runs[^1]);
        rig.StepUntilQuiet();

        Assert.Equal(0, before);
        Assert.Equal(striker, rig.Career.playerIndex);
        Assert.Equal(1 - striker, rig.Career.nextPlayerIndex);
        // The hand-over prompt only when the batter on strike changed.
        var handedOver = rig.Said.Any(l => rig.Lines.askPassDevice.dialogues.Any(d => d.text[0] == l));
        Assert.Equal(striker != strikerBeforeLast, handedOver);
    }

    [Fact]
    public void OnePlayerFacesEveryBallAndBatsOnUntilTheLimit()
    {
        using var rig = new CareerRig();
        rig.StepUntilWaiting();

        rig.Balls(1, 0, 0, 0, 0, 1);
        // With one player a wicket only counts toward School's limit of 3; the batter is not
        // marked out and keeps the strike.
        rig.Ball(0, wicket: true);
        rig.Ball(0, wicket: true);

        Assert.Equal((0, 0, 2, GameState.WaitAction), (rig.Career.playerIndex, rig.Career.nextPlayerIndex, rig.Career.numOut, rig.Career.currentState));
        Assert.False(rig.Career.players[0].isOut);
        rig.Ball(0, wicket: true);
        Assert.Equal(GameState.Finish, rig.Career.currentState);
        Assert.Contains(rig.LogLines, l => l.Contains("lost at School level by hitting wickets", StringComparison.Ordinal));
    }

    [Fact]
    public void TwoBattersAtSchoolBatAgainOnceBothAreOut()
    {
        using var rig = new CareerRig(players: 2);
        rig.StepUntilWaiting();
        var lines = rig.Lines;
        rig.Said.Clear();

        rig.Ball(0, wicket: true);
        rig.StepUntilQuiet();

        Assert.Equal((1, 1), (rig.Career.playerIndex, rig.Career.nextPlayerIndex));
        // 11 balls and 2 of the 3 wickets are left. Batters are spoken one-based, so the change
        // from index 0 to 1 is read as 1 to 2.
        SpokenLines.AssertInOrder(rig.Said,
            lines.hitWicket,
            new LineOf(lines.reqRunLeft, 0), rig.Number(21), new LineOf(lines.reqRunLeft, 2), rig.Number(11), new LineOf(lines.reqRunLeft, 3),
            lines.wicket.dialogues[0].text[2],
            lines.wicket.dialogues[1].text[0], rig.Number(2), lines.wicket.dialogues[1].text[1],
            new LineOf(lines.askPassDevice, 0), rig.Number(1), new LineOf(lines.askPassDevice, 2), rig.Number(2), lines.tutorial_30);

        rig.Said.Clear();
        rig.Ball(0, wicket: true);
        rig.StepUntilQuiet();

        // Both were out with a wicket still in hand, so the whole side is put back in. Batter 1
        // keeps the strike, and so the ready prompt comes rather than the hand-over.
        Assert.Equal((1, 0), (rig.Career.playerIndex, rig.Career.nextPlayerIndex));
        Assert.All(rig.Career.players, p => Assert.False(p.isOut));
        Assert.Equal(lines.wicket.dialogues[1].text[2], rig.Said[^2]);
        Assert.Contains(lines.askReadySingleplayer.dialogues, d => d.text[0] == rig.Said[^1]);
    }

    [Fact]
    public void ElevenBattersAtInternationalAreAllOutAtTheTenthWicketWithOneNotOut()
    {
        using var rig = new CareerRig(players: 11);
        rig.StepUntilWaiting();
        rig.SetUpLevel(CareerState.International);
        // Nine wickets leave two batters in; the tenth leaves one without a partner and ends the
        // career.
        for (var i = 0; i < 9; i++)
            rig.Ball(0, wicket: true);
        Assert.Equal(GameState.WaitAction, rig.Career.currentState);
        rig.Said.Clear();
        var lines = rig.Lines;

        rig.Ball(0, wicket: true);
        rig.StepUntilQuiet();

        Assert.Equal(GameState.Finish, rig.Career.currentState);
        Assert.Equal(1, rig.Career.players.Count(p => !p.isOut));
        // The hitWicketLoss and gameOver sentences can end with piece 2 or piece 3, so whichever
        // was spoken is the one expected. Lines before the wickets-left sentence are skipped.
        SpokenLines.AssertInOrder(rig.Said.SkipWhile(l => !lines.wicket.dialogues[1].text.Contains(l)).ToList(),
            lines.wicket.dialogues[1].text[0], rig.Number(0), lines.wicket.dialogues[1].text[1],
            new LineOf(lines.hitWicketLoss, rig.Said.Any(l => lines.hitWicketLoss.dialogues.Any(d => d.text[3] == l)) ? 3 : 2),
            lines.internationalLoss, new LineOf(lines.gameOver, rig.Said.Any(l => lines.gameOver.dialogues.Any(d => d.text[3] == l)) ? 3 : 2),
            new LineOf(lines.highScore, 0), rig.Number(0), new LineOf(lines.highScore, 1));
    }

    [Theory]
    [InlineData(GraphicOption.ThreeD, 340)]
    [InlineData(GraphicOption.Blind, 680)]
    public void ACareerThatReachedDomesticScoresBothLevelsAndDoublesWhenPlayedBlind(GraphicOption look, int score)
    {
        using var rig = new CareerRig(look: look);
        rig.StepUntilWaiting();
        rig.Balls(6, 6, 6, 6);
        rig.Match.StepSeconds(CricketCareer.NightSeconds + CricketCareer.DaySeconds);
        rig.StepUntilWaiting();
        Assert.Equal(CareerState.Domestic, rig.Career.careerState);

        // School: (24 / 4 + 24) × 10 = 300; Domestic: (2 / 30 + 2) × 20 = 40.
        rig.Ball(2);
        // With the 2 this makes 30 balls. 2 / 30 drops to 0, so Domestic adds 40 to School's 300;
        // playing blind doubles the sum of 340 to 680.
        rig.Balls(Enumerable.Repeat(0, 29).ToArray());

        Assert.Equal(GameState.Finish, rig.Career.currentState);
        Assert.Equal(score, rig.Career.highScore);
    }
}
