/*
 * Plays the tutorial through TutorialRig and checks which lines are said, in what order, and which
 * state follows. A typical test steps until a lesson waits for the hold, clears the spoken lines,
 * plays one ball with a chosen answer and steps until the lesson waits again. The stroke lesson
 * comes first and leads to the block lesson, whose pass leads to the closing words and the menu.
 * Play returns as soon as the state changes, which is before the explanation has been spoken, so
 * the lines are read only after a further wait.
 */
using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Match;

namespace Pellworth.Game.Tests.Match;

/// <summary>The gameplay tutorial's two lessons: their instructions by input method, passes, wrong actions, misses and pauses.</summary>
public sealed class TutorialTests
{
    /// <summary>
    /// The last row chooses Swing without a motion controller, and the lessons must then fall back
    /// to the keyboard lines.
    /// </summary>
    [Theory]
    [InlineData(InputMethod.PC, true, InputMethod.PC)]
    [InlineData(InputMethod.Swipe, true, InputMethod.Swipe)]
    [InlineData(InputMethod.Swing, true, InputMethod.Swing)]
    [InlineData(InputMethod.Swing, false, InputMethod.PC)]
    public void EachLessonIsTaughtWithTheLinesOfTheInputMethodInUse(InputMethod chosen, bool motionController, InputMethod taught)
    {
        using var rig = new TutorialRig(chosen, motionController);
        var lines = rig.Lines;
        // Swing needs two lines for the stroke where the others need one, hence the array that is
        // spread into the expected order below.
        var (strike, block) = taught switch
        {
            InputMethod.PC => (new object[] { lines.tutorial_32_PC }, lines.tutorial_42_PC),
            InputMethod.Swipe => ([lines.tutorial_32], lines.tutorial_42),
            _ => ([lines.tutorial_46, lines.tutorial_47], lines.tutorial_48),
        };
        rig.StepUntilWaiting(TutorialState.SwingPracticeWaitAction);

        SpokenLines.AssertInOrder(rig.Said, [lines.tutorial_25, lines.tutorial_31, .. strike, lines.tutorial_30, lines.askReadySingleplayer]);
        Assert.Contains(rig.Match.Core.LogLines, l => l.EndsWith($"Footer: \"{CricketTutorial.HoldFooter}\"", StringComparison.Ordinal));

        // Without clearing, the introduction's tutorial_30 and ready question could stand in for
        // those of the block lesson.
        rig.Said.Clear();
        rig.Play(SpawnPosition.Left, TutorialRig.Answer.Strike);
        rig.StepUntilWaiting(TutorialState.BlockPracticeWaitAction);

        // The praise for the stroke, tutorial_44, leads straight into the block lesson, with no
        // second call in between.
        SpokenLines.AssertInOrder(rig.Said, lines.confirmReady, lines.tutorial_44, block, lines.tutorial_43, lines.tutorial_30, lines.askReadySingleplayer);
    }

    [Fact]
    public void TheStrokeLessonRepeatsUntilABallIsStruckExplainingEachMissAndABlock()
    {
        using var rig = new TutorialRig(InputMethod.PC);
        var lines = rig.Lines;
        rig.StepUntilWaiting(TutorialState.SwingPracticeWaitAction);

        rig.Said.Clear();
        // A block is no fault of timing or side, so the answer is the stroke instruction once more
        // and not an explanation of a miss.
        rig.Play(SpawnPosition.Right, TutorialRig.Answer.Block);
        rig.StepUntilWaiting(TutorialState.SwingPracticeWaitAction);
        SpokenLines.AssertInOrder(rig.Said, lines.confirmReady, lines.tutorial_32_PC, lines.tutorial_30, lines.askReadySingleplayer);

        rig.Said.Clear();
        rig.Play(SpawnPosition.Left, TutorialRig.Answer.TooEarly);
        rig.StepUntilWaiting(TutorialState.SwingPracticeWaitAction);
        SpokenLines.AssertInOrder(rig.Said, lines.confirmReady, lines.tutorial_37, lines.tutorial_30, lines.askReadySingleplayer);

        rig.Said.Clear();
        rig.Play(SpawnPosition.Right, TutorialRig.Answer.WrongSide);
        rig.StepUntilWaiting(TutorialState.SwingPracticeWaitAction);
        // The right ball was answered with the left key: first the side played is named, then the
        // side the ball came from.
        SpokenLines.AssertInOrder(rig.Said, lines.confirmReady, lines.tutorial_36_left, lines.tutorial_36_right_ball, lines.tutorial_30, lines.askReadySingleplayer);

        rig.Play(SpawnPosition.Middle, TutorialRig.Answer.Strike);
        // No wait is needed here. The state moves on when the stroke is judged, not when the lines
        // about it are finished.
        Assert.Equal(TutorialState.BlockPracticeWaitAction, rig.Tutorial.tutorialState);
    }

    [Fact]
    public void TheBlockLessonRepeatsUntilABallIsBlockedAndThenTheTutorialEndsAndLeaves()
    {
        // Swipe decides only which instructions are taught, so tutorial_42 is expected here
        // although the rig still answers with the arrow keys.
        using var rig = new TutorialRig(InputMethod.Swipe);
        var lines = rig.Lines;
        rig.ReachTheBlockLesson();

        rig.Said.Clear();
        rig.Play(SpawnPosition.Right, TutorialRig.Answer.Strike);
        rig.StepUntilWaiting(TutorialState.BlockPracticeWaitAction);
        // A stroke in the block lesson mirrors the block in the stroke lesson: the instruction is
        // repeated and the lesson stays.
        SpokenLines.AssertInOrder(rig.Said, lines.confirmReady, lines.tutorial_42, lines.tutorial_30, lines.askReadySingleplayer);

        rig.Said.Clear();
        rig.Play(SpawnPosition.Middle, TutorialRig.Answer.Nothing);
        rig.StepUntilWaiting(TutorialState.BlockPracticeWaitAction);
        SpokenLines.AssertInOrder(rig.Said, lines.confirmReady, lines.blockNone, lines.tutorial_30, lines.askReadySingleplayer);

        rig.Said.Clear();
        rig.Play(SpawnPosition.Left, TutorialRig.Answer.Block);
        Assert.Equal(TutorialState.Finish, rig.Tutorial.tutorialState);
        // Outcomes are no longer listened to once both lessons are passed.
        CricketEventManager.TriggerEvent(CricketEventNames.HitSwing);
        rig.StepUntilQuiet();
        // Silence alone is not the end: the tutorial gets two more steps to act on it before the
        // chosen scene is read.
        rig.Match.Step(2);

        SpokenLines.AssertInOrder(rig.Said, lines.confirmReady, lines.tutorial_44, lines.tutorial_50);
        Assert.Equal(SceneNames.Menu, Pellworth.Game.MenuSystem.MenuManager._Instance!.sceneToLoad);
    }

    [Fact]
    public void AMouseBlockStillHeldAfterAMissMustBeHeldTwoSecondsToCallTheNextBall()
    {
        using var rig = new TutorialRig(InputMethod.Swipe);
        rig.StepUntilWaiting(TutorialState.SwingPracticeWaitAction);
        // A block held in the wrong third: the ball from the right passes, and the button is still down.
        var bowled = rig.Match.BowlFrom(SpawnPosition.Right);
        rig.Match.StepUntil(() => rig.Match.Now >= bowled + 1);
        rig.Match.Core.Host.Input.SetPointer(new System.Numerics.Vector2(10, 10), isHeld: true);
        rig.Match.StepUntil(() => rig.Tutorial.tutorialState == TutorialState.SwingPracticeWaitAction, 6);

        // The time is counted from the return to waiting, not from the press. After 1.5 s nothing
        // may happen, and 0.6 s more makes 2.1 s, just past the two seconds required.
        rig.Match.StepSeconds(1.5);
        Assert.Equal(TutorialState.SwingPracticeWaitAction, rig.Tutorial.tutorialState);
        rig.Match.StepSeconds(0.6);
        Assert.Equal(TutorialState.SwingPractice, rig.Tutorial.tutorialState);
    }

    [Fact]
    public void PausedWaitingForTheGoTheStrokeInstructionsStartAgainOnResume()
    {
        using var rig = new TutorialRig(InputMethod.PC);
        var lines = rig.Lines;
        rig.StepUntilWaiting(TutorialState.SwingPracticeWaitAction);

        rig.PauseAndResume();
        rig.StepUntilQuiet();

        Assert.Equal(TutorialState.SwingPracticeWaitAction, rig.Tutorial.tutorialState);
        // The lines were cleared during the pause, so these were all said after the resume. They
        // begin at tutorial_31, the lesson's own start, and not at the introduction's tutorial_25.
        SpokenLines.AssertInOrder(rig.Said, lines.tutorial_31, lines.tutorial_32_PC, lines.tutorial_30, lines.askReadySingleplayer);
    }

    [Fact]
    public void PausedWhileTheBallComesTheBallComesOnWithoutTheInstructionsOverIt()
    {
        using var rig = new TutorialRig(InputMethod.PC);
        rig.StepUntilWaiting(TutorialState.SwingPracticeWaitAction);
        rig.CallForTheBall(TutorialState.SwingPractice);

        rig.PauseAndResume();
        // Waits until the ball is heard after the resume. Checked any sooner, the missing
        // instructions would prove little, as they might still have been to come.
        rig.Match.StepUntil(() => rig.Match.Spawner.audioSource?.IsPlaying == true, 6);

        Assert.Equal(TutorialState.SwingPractice, rig.Tutorial.tutorialState);
        Assert.DoesNotContain(rig.Lines.tutorial_31.dialogues, d => rig.Said.Contains(d.text[0]));
    }

    [Fact]
    public void PausedOnTheClosingWordsTheTutorialSaysThemToTheEndAndLeaves()
    {
        using var rig = new TutorialRig(InputMethod.PC);
        rig.ReachTheBlockLesson();
        rig.Play(SpawnPosition.Left, TutorialRig.Answer.Block);

        rig.PauseAndResume();
        Assert.Equal("", Pellworth.Game.MenuSystem.MenuManager._Instance!.sceneToLoad);
        rig.Match.StepUntil(() => Pellworth.Game.MenuSystem.MenuManager._Instance!.sceneToLoad != "");

        // The spoken lines were emptied while paused, so finding tutorial_50 means it was said
        // after the resume and is not left over from before.
        SpokenLines.AssertInOrder(rig.Said, rig.Lines.tutorial_50);
        Assert.Equal(SceneNames.Menu, Pellworth.Game.MenuSystem.MenuManager._Instance!.sceneToLoad);
    }

    [Fact]
    public void TheTutorialIsMarkedPlayedInTheSavedSettingsAsItStarts()
    {
        using var rig = new TutorialRig(InputMethod.PC);

        // The rig's constructor has taken only its first step, so the mark must be set and written
        // to disk at the start, long before a lesson is passed.
        Assert.True(Settings.playedTutorial);
        Assert.Contains("\"playedTutorial\": true", File.ReadAllText(rig.Match.Core.Folders.DataFile(SettingsManager.DefaultFileName)), StringComparison.Ordinal);
    }

    // A ball not blocked is explained by its fault, tied to what the player did; from the third on, with the figure.
    [Theory]
    [InlineData(BlockFault.TooLate, 150, 175)]
    [InlineData(BlockFault.LetGoTooSoon, 280, 300)]
    public void ABallNotBlockedIsExplainedByItsFaultAndFromTheThirdByHowFarOff(BlockFault fault, int fromMs, int toMs)
    {
        // A side ball reaches the block zone at 1.49 s. LateBlock presses at 1.45 s and blocks 0.2
        // s later, at 1.65 s, which is 160 ms too late. ShortBlock lets go at 1.2 s, 290 ms too
        // soon. Both figures lie inside the ranges given above.
        var answer = fault == BlockFault.TooLate ? TutorialRig.Answer.LateBlock : TutorialRig.Answer.ShortBlock;
        using var rig = new TutorialRig(InputMethod.PC);
        var lines = rig.Lines;
        rig.ReachTheBlockLesson();
        var (words, figure) = fault == BlockFault.TooLate ? (lines.blockTooLate, lines.blockTooLateBy) : (lines.blockLetGo, lines.blockLetGoBy);

        // The failures must follow one another in the same rig, since the tutorial counts them.
        // Only the last pass of the loop reaches the checks on the figure.
        for (var attempt = 1; attempt <= TutorialRig.PreciseAfter; attempt++)
        {
            rig.Said.Clear();
            rig.Play(SpawnPosition.Right, answer);
            rig.StepUntilWaiting(TutorialState.BlockPracticeWaitAction);
            if (attempt < TutorialRig.PreciseAfter)
            {
                SpokenLines.AssertInOrder(rig.Said, lines.confirmReady, words, lines.tutorial_30, lines.askReadySingleplayer);
                continue;
            }
            // The attempt number in the log must agree with this loop's count, so a miscounted
            // failure is caught here as well.
            var logged = rig.Match.Core.LogLines.Last(l => l.Contains($"Tutorial: block {attempt} failed: {fault} by "));
            var off = int.Parse(System.Text.RegularExpressions.Regex.Match(logged, @"by (\d+) ms").Groups[1].Value);
            Assert.InRange(off, fromMs, toMs);
            // The line is split round its number: piece 0, the clips of the logged figure, then
            // piece 2. Spoken and logged figures must be the same.
            SpokenLines.AssertInOrder(rig.Said, lines.confirmReady, new LineOf(figure, 0), rig.Number(off), new LineOf(figure, 2),
                lines.tutorial_30, lines.askReadySingleplayer);
        }
    }

    [Fact]
    public void ABlockOnTheWrongSideIsCalledSoWithTheBallsSide()
    {
        using var rig = new TutorialRig(InputMethod.PC);
        var lines = rig.Lines;
        rig.ReachTheBlockLesson();

        rig.Said.Clear();
        // The wrong key is held from 0.9 s to 1.9 s, well across the arrival. The timing is
        // therefore good and only the side is at fault.
        rig.Play(SpawnPosition.Right, TutorialRig.Answer.WrongSideBlock);
        rig.StepUntilWaiting(TutorialState.BlockPracticeWaitAction);

        SpokenLines.AssertInOrder(rig.Said, lines.confirmReady, lines.blockWrongSide, lines.tutorial_36_right_ball, lines.tutorial_30, lines.askReadySingleplayer);
    }

    // The lesson tells the player when a block must begin, by a sound they hear before the ball bounces.
    [Fact]
    public void TheBlockInstructionSaysWhenTheBlockMustBeginByTheRunUpAndTheBounce()
    {
        // Looks at the written content and plays nothing. The pieces of a variant are joined
        // first, so a phrase may run across two of them, and every variant must name both sounds.
        Assert.All(TutorialRig.Content["tutorial_43"].Variants, v =>
        {
            var line = string.Join(" ", v);
            Assert.Contains("running in", line);
            Assert.Contains("bounce", line);
        });
    }
}
