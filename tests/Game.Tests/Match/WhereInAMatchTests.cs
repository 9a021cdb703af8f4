/*
 * Asks a running match where the player stands and compares the answer line by line. The practice
 * tests press W through the SpeechKeys component, while the career and versus tests call SayWhere
 * directly after one ball. The answer opens with the mode and closes with the state, and the
 * counts lie between. Since numbers are spoken as several clips, the tests find a variant by its
 * first piece and compare the clips that follow.
 */
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Career;
using Pellworth.Game.Match;
using Pellworth.Game.Tests.Career;

namespace Pellworth.Game.Tests.Match;

/// <summary>W in a match: the mode, what it keeps count of and its state, on the match voice; never over a ball.</summary>
public sealed class WhereInAMatchTests
{
    /// <summary>
    /// Used where the variant itself carries the meaning, so that a random choice would be wrong:
    /// whereMode 0 is practice, 2 career and 3 versus.
    /// </summary>
    private static string Only(RandomDialogue set, int variant) => set.dialogues[variant].text[0];

    private static void Press(PracticeRig rig, Key key)
    {
        // A step after each change lets the game see the key go down and come up again.
        rig.Core.Host.Input.Hold(key);
        rig.Step();
        rig.Core.Host.Input.Release(key);
        rig.Step();
    }

    [Fact]
    public void WaitingForTheHoldWSaysPracticeAndThatItWaitsForTheHold()
    {
        using var rig = new PracticeRig(beforeStart: core => core.Create<SpeechKeys>("SpeechKeys"));
        rig.StepUntilWaiting();
        rig.MatchLines.Clear();

        Press(rig, Key.W);
        rig.StepUntilWaiting();

        Assert.Equal([Only(rig.Lines.whereMode, 0), Only(rig.Lines.whereState, 1)], rig.MatchLines);
        // The question must not use up the wait: a ball can still be called for afterwards.
        rig.BowlFrom(SpawnPosition.Left);
    }

    [Fact]
    public void WCutsTheIntroductionShortAndPracticeGoesOnToAskForTheHold()
    {
        using var rig = new PracticeRig(beforeStart: core => core.Create<SpeechKeys>("SpeechKeys"));
        rig.StepUntil(() => rig.MatchVoice.IsSaying);
        Assert.Equal(GameState.Intro, rig.Practice!.currentState);
        rig.MatchLines.Clear();

        Press(rig, Key.W);
        rig.StepUntilWaiting();

        // State 0 is the answer during the introduction, where state 1 would mean waiting for the
        // hold. What follows must still lead to tutorial_30.
        Assert.Equal([Only(rig.Lines.whereMode, 0), Only(rig.Lines.whereState, 0)], rig.MatchLines.Take(2));
        Assert.Contains(rig.Lines.tutorial_30.dialogues, d => rig.MatchLines.Skip(2).Contains(d.text[0]));
    }

    [Fact]
    public void WhileABallIsBowledWDoesNothing()
    {
        using var rig = new PracticeRig(beforeStart: core => core.Create<SpeechKeys>("SpeechKeys"));
        rig.StepUntilWaiting();
        rig.HoldSpace(1);
        Assert.Equal(GameState.Play, rig.Practice!.currentState);
        rig.MatchLines.Clear();

        Press(rig, Key.W);
        // Half a second gives an answer time to appear, so its absence means something.
        rig.StepSeconds(0.5);

        Assert.DoesNotContain(Only(rig.Lines.whereMode, 0), rig.MatchLines);
        Assert.Contains(rig.Core.LogLines, l => l.Contains("W during a delivery: ignored."));
    }

    [Fact]
    public void InACareerItSaysTheLevelTheRunsAndBallsLeftAndTheRunsStillNeeded()
    {
        using var rig = new CareerRig();
        rig.StepUntilWaiting();
        rig.Ball(4);
        rig.StepUntilWaiting();
        var career = rig.Career;
        // The win condition has to be exceeded, not just reached. With a condition of 20 and 4
        // runs made, 17 are needed.
        var needed = career.winCondition - 4 + 1;
        var balls = career.ballThrowThreshold - 1;
        rig.Said.Clear();

        career.SayWhere();
        rig.StepUntilQuiet();

        var said = rig.Said;
        Assert.Equal(Only(rig.Lines.whereMode, 2), said[0]);
        Assert.Contains(rig.Lines.level.dialogues, d => d.text[0] == said[1]);
        var have = rig.Lines.youHave.dialogues.Single(d => d.text[0] == said[2]).text;
        // Runs, piece 1, balls and piece 3 follow the opening piece without a gap. The 2 in the
        // length stands for those two pieces.
        Assert.Equal([.. rig.Number(4), have[1], .. rig.Number(balls), have[3]], said.Skip(3).Take(rig.Number(4).Count + rig.Number(balls).Count + 2));
        var need = rig.Lines.whereRunsNeeded.dialogues.Single(d => said.Contains(d.text[0])).text;
        var at = said.IndexOf(need[0]);
        Assert.Equal([.. rig.Number(needed), need[2]], said.Skip(at + 1).Take(rig.Number(needed).Count + 1));
        Assert.Equal(Only(rig.Lines.whereState, 1), said[^1]);
    }

    [Fact]
    public void InVersusItSaysThePlayerTheirRunsAndTheBallsLeftInTheTurn()
    {
        using var rig = new ChallengeRig(players: 2);
        rig.StepUntilWaiting();
        rig.Ball(2);
        rig.StepUntilWaiting();
        var balls = rig.Challenge.ballThrowThreshold - 1;
        rig.Said.Clear();

        rig.Challenge.SayWhere();
        rig.StepUntilQuiet();

        var said = rig.Said;
        Assert.Equal(Only(rig.Lines.whereMode, 3), said[0]);
        Assert.Contains(rig.Lines.playerFinishRank.dialogues, d => d.text[0] == said[1]);
        // The first player is still batting after one ball, so the number after the player line is
        // 1.
        Assert.Equal(rig.Number(1), said.Skip(2).Take(rig.Number(1).Count));
        var have = rig.Lines.youHave.dialogues.Single(d => said.Contains(d.text[0])).text;
        // Searched for instead of counted, as the player's number before it may take more than one
        // clip.
        var at = said.IndexOf(have[0]);
        Assert.Equal([.. rig.Number(2), have[1], .. rig.Number(balls), have[3]], said.Skip(at + 1).Take(rig.Number(2).Count + rig.Number(balls).Count + 2));
        Assert.Equal(Only(rig.Lines.whereState, 1), said[^1]);
    }
}
