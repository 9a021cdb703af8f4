using Pellworth.Engine;
using Pellworth.Game.Match;
using Pellworth.Game.Tests.Career;

namespace Pellworth.Game.Tests.Match;

/// <summary>A stroke is judged once, when the bat swings; the game modes take its runs from that judgement.</summary>
public sealed class StrokeOutcomeTests
{
    [Theory]
    [InlineData("Practice")]
    [InlineData("Career")]
    [InlineData("Challenge")]
    public void TheModeScoresTheRunsTheBatJudgedEvenWhenTheTimerHasMovedOnBeforeItsHitHandler(string mode)
    {
        var (rig, gameMode, waiting) = Start(mode);
        using var _ = rig;
        rig.StepUntil(waiting);
        var bowled = rig.BowlFrom(SpawnPosition.Left);
        // The delivery timer runs 50 ms on between the stroke and the mode's hit handler: judged again there, the
        // stroke would fall in the four-run band.
        CricketEventManager.StopListening(CricketEventNames.HitSwing, gameMode.hitListener);
        CricketEventManager.StartListening(CricketEventNames.HitSwing, () => rig.Spawner.timer += 0.05f);
        CricketEventManager.StartListening(CricketEventNames.HitSwing, gameMode.hitListener);

        rig.TapAt(Key.Left, bowled + rig.Controller.ArrivalTime);

        var stroke = rig.Controller.LastStroke!;
        Assert.Equal((SpawnPosition.Left, 6, FailReason.Success), (stroke.Side, stroke.Runs, stroke.FailReason));
        Assert.InRange(stroke.OffsetMs, -1, 1);
        Assert.Equal(6, gameMode.hitScore);
    }

    private static (PracticeRig Rig, CricketGameMode Mode, Func<bool> Waiting) Start(string mode)
    {
        switch (mode)
        {
            case "Career":
                var career = new CareerRig();
                return (career.Match, career.Career, () => Waits(career.Match, career.Career));
            case "Challenge":
                var challenge = new ChallengeRig();
                return (challenge.Match, challenge.Challenge, () => Waits(challenge.Match, challenge.Challenge));
            default:
                var practice = new PracticeRig(mode);
                return (practice, practice.Practice!, () => Waits(practice, practice.Practice!));
        }
    }

    private static bool Waits(PracticeRig rig, CricketGameMode mode) =>
        mode.currentState == GameState.WaitAction && !rig.MatchVoice.isPlaying && rig.MatchVoice.queue.Count == 0;
}
