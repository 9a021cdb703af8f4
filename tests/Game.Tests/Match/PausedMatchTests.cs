using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Career;
using Pellworth.Game.Core;
using Pellworth.Game.Match;
using Pellworth.Game.MenuSystem;
using Pellworth.Game.Tests.Career;

namespace Pellworth.Game.Tests.Match;

/// <summary>
/// A paused match is a stopped match: paused in the middle of any routine of the match that waits, nothing advances
/// or speaks until the resume, and what the routine was to do comes after it, with no time lost.
/// </summary>
public sealed class PausedMatchTests
{
    /// <summary>Seconds the match stays paused: longer than any wait of the match.</summary>
    private const double PausedSeconds = 30;

    public enum Routine
    {
        CareerIdlePrompt,
        PracticeIdlePrompt,
        NextBallDelay,
        ResultAfterAStroke,
        NightInterlude,
        VersusHandOver,
        CareerFinalReadOut,
        VersusRanking,
    }

    /// <summary>The match brought to the middle of a routine, what shows the routine done, and how soon after the resume.</summary>
    private sealed record Moment(PracticeRig Match, IDisposable Owner, Func<bool> Done, double WithinSeconds);

    [Theory]
    [InlineData(Routine.CareerIdlePrompt, PauseHolder.Menu)]
    [InlineData(Routine.CareerIdlePrompt, PauseHolder.Help)]
    [InlineData(Routine.PracticeIdlePrompt, PauseHolder.Menu)]
    [InlineData(Routine.NextBallDelay, PauseHolder.Menu)]
    [InlineData(Routine.NextBallDelay, PauseHolder.Help)]
    [InlineData(Routine.ResultAfterAStroke, PauseHolder.Menu)]
    [InlineData(Routine.NightInterlude, PauseHolder.Menu)]
    [InlineData(Routine.NightInterlude, PauseHolder.Help)]
    [InlineData(Routine.VersusHandOver, PauseHolder.Menu)]
    [InlineData(Routine.CareerFinalReadOut, PauseHolder.Menu)]
    [InlineData(Routine.CareerFinalReadOut, PauseHolder.Help)]
    [InlineData(Routine.VersusRanking, PauseHolder.Help)]
    public void PausedInTheMiddleOfARoutineNothingMovesUntilTheResumeAndNothingIsLostAfterIt(Routine routine, PauseHolder holder)
    {
        var moment = Arrange(routine);
        using var owner = moment.Owner;
        var match = moment.Match;

        GamePause.Hold(holder);
        var said = match.MatchLines.Count;
        match.StepSeconds(PausedSeconds);

        Assert.Equal(said, match.MatchLines.Count);
        Assert.False(moment.Done(), $"{routine} went on while paused");
        GamePause.Release(holder);
        var resumed = match.Now;
        match.StepUntil(moment.Done, moment.WithinSeconds);
        Assert.InRange(match.Now - resumed, 0, moment.WithinSeconds);
    }

    [Theory]
    [InlineData("Career")]
    [InlineData("Challenge")]
    public void TheHelpOpenedDuringTheFinalReadOutGoesBackToItAndTheMatchLeavesOnlyWhenItIsSaid(string mode)
    {
        var moment = Arrange(mode == "Career" ? Routine.CareerFinalReadOut : Routine.VersusRanking);
        using var owner = moment.Owner;
        var match = moment.Match;

        InfoManager.PlayInfo();
        match.StepUntil(() => !InfoManager.Instance!.isActive);
        Assert.False(moment.Done(), "the match left as the help closed");

        match.StepUntil(moment.Done, 10);
    }

    [Fact]
    public void ControlPressedInThePausedMatchStopsTheMenusSpeechButNotWhatTheMatchHolds()
    {
        var moment = Arrange(Routine.CareerFinalReadOut);
        using var owner = moment.Owner;
        var match = moment.Match;
        match.Core.Create<SpeechKeys>("SpeechKeys");
        GamePause.Hold(PauseHolder.Menu);
        match.Voice.EnqueueAudio(match.Lines.askReadySingleplayer.dialogues[0].audioClip);
        match.Step();

        match.Tap(Key.Control);
        match.StepSeconds(1);
        Assert.False(match.Voice.IsSaying);
        Assert.False(moment.Done(), "the career left while paused");
        GamePause.Release(PauseHolder.Menu);

        match.StepUntil(moment.Done, 10);
    }

    private static Moment Arrange(Routine routine) => routine switch
    {
        Routine.CareerIdlePrompt => CareerIdle(),
        Routine.PracticeIdlePrompt => PracticeIdle(),
        Routine.NextBallDelay => NextBall(),
        Routine.ResultAfterAStroke => ResultAfterAStroke(),
        Routine.NightInterlude => Night(),
        Routine.VersusHandOver => HandOver(),
        Routine.CareerFinalReadOut => CareerFinal(),
        _ => VersusRanking(),
    };

    /// <summary>15 of the 20 idle seconds gone: the idle line is 5 s away, and the resume asks for the go at once.</summary>
    private static Moment CareerIdle()
    {
        var rig = new CareerRig();
        rig.StepUntilWaiting();
        rig.Said.Clear();
        rig.Match.StepSeconds(15);
        var lines = rig.Lines;
        return new(rig.Match, rig, () => rig.Said.Any(l => lines.schoolIdle.dialogues.Any(d => d.text.Contains(l))
            || lines.askReadySingleplayer.dialogues.Any(d => d.text.Contains(l))), 5.5);
    }

    private static Moment PracticeIdle()
    {
        var rig = new PracticeRig();
        rig.StepUntilWaiting();
        rig.MatchLines.Clear();
        rig.StepSeconds(15);
        return new(rig, rig, () => rig.MatchLines.Any(l => rig.Lines.askReadySingleplayer.dialogues.Any(d => d.text.Contains(l))), 5.5);
    }

    /// <summary>Half a second into the second of lead-in: the ball is at most 4.5 s away.</summary>
    private static Moment NextBall()
    {
        var rig = new PracticeRig();
        rig.StepUntilWaiting();
        rig.HoldSpace(1);
        rig.StepSeconds(0.5);
        return new(rig, rig, () => rig.Spawner.audioSource?.IsPlaying == true, 4.6);
    }

    /// <summary>A stroke for four, paused at once: its runs are read 1.6 s of match time after it.</summary>
    private static Moment ResultAfterAStroke()
    {
        var rig = new CareerRig();
        rig.StepUntilWaiting();
        rig.Said.Clear();
        var career = rig.Career;
        career.currentState = GameState.Play;
        career.OnHit();
        return new(rig.Match, rig, () => career.numBallThrown == 1 && rig.Said.Count > 0, CricketGameMode.NextStepDelay + 0.1);
    }

    /// <summary>Five seconds into the night after the School level was won: Domestic is introduced 15 s later.</summary>
    private static Moment Night()
    {
        var rig = new CareerRig();
        rig.StepUntilWaiting();
        while (rig.Career.careerState == CareerState.School)
            rig.Ball(6);
        rig.StepUntilQuiet();
        rig.Match.StepSeconds(5);
        var lines = rig.Lines;
        return new(rig.Match, rig, () => rig.Said.Any(l => lines.domesticTarget.dialogues.Any(d => d.text[0] == l)),
            CricketCareer.NightSeconds + CricketCareer.DaySeconds - 5 + 1);
    }

    /// <summary>The first batter out, the hand-over to the second under way.</summary>
    private static Moment HandOver()
    {
        var rig = new ChallengeRig();
        rig.StepUntilWaiting();
        rig.Ball(0, wicket: true);
        rig.Match.StepSeconds(0.01);
        var lines = rig.Lines;
        return new(rig.Match, rig, () => rig.Said.Any(l => lines.youHave.dialogues.Any(d => d.text[0] == l)), 10);
    }

    /// <summary>The last ball of School played without the target: the loss and the career score are being read.</summary>
    private static Moment CareerFinal()
    {
        var rig = new CareerRig();
        rig.StepUntilWaiting();
        rig.Balls(Enumerable.Repeat(1, 11).ToArray());
        rig.Said.Clear();
        rig.Ball(1);
        rig.Match.Step(5);
        var lines = rig.Lines;
        return new(rig.Match, rig, () => MenuManager._Instance!.sceneToLoad == SceneNames.Menu
            && rig.Said.Any(l => lines.highScore.dialogues.Any(d => d.text[1] == l)), 10);
    }

    /// <summary>The last turn over: the ranking is being read.</summary>
    private static Moment VersusRanking()
    {
        var rig = new ChallengeRig();
        rig.StepUntilWaiting();
        rig.Turns([2, 0], [1, 1, 1, 1, 1, 1]);
        rig.Match.Step(5);
        var lines = rig.Lines;
        return new(rig.Match, rig, () => MenuManager._Instance!.sceneToLoad == SceneNames.Menu
            && rig.Said.Any(l => lines.playerWinFirst.dialogues.Any(d => d.text[4] == l)), 10);
    }
}
