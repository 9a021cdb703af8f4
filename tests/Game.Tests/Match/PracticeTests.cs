/*
 * Plays practice mode tick by tick in the real match scene and checks what the player hears, sees
 * and scores. A test usually steps until the mode waits, calls a ball with BowlFrom, clears
 * MatchLines so that only later lines count, strikes at a chosen time after the delivery, and
 * steps until the mode waits again. SpokenLines.AssertInOrder then compares the whole list, so an
 * extra line fails a test as surely as a missing one. Stroke times count from the delivery, and
 * the ball arrives at 1.5 s.
 */
using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Match;
using Pellworth.Game.Visual;

namespace Pellworth.Game.Tests.Match;

public sealed class PracticeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one starts with a freshly
    /// loaded scene. The rig leaves the timing read-outs off, which keeps them out of the line
    /// lists compared below.
    /// </summary>
    private readonly PracticeRig rig = new();

    public void Dispose() => rig.Dispose();

    private CricketPractise Practice => rig.Practice!;
    private CricketDialogues Lines => rig.Lines;

    [Fact]
    public void PracticeOpensWithItsIntroductionThenAsksForTheHold()
    {
        rig.StepUntilWaiting();

        SpokenLines.AssertInOrder(rig.MatchLines, Lines.practice_1, Lines.practice_3, Lines.tutorial_30, Lines.askReadySingleplayer);
        Assert.Equal("Practice", ScreenTextLines.Instance!.header!.Text);
        Assert.Equal("", ScreenTextLines.Instance.footer!.Text);
    }

    [Fact]
    public void APlayerWhoDoesNothingIsAskedForTheGoAgainAfterTwentySecondsAndNotBefore()
    {
        rig.StepUntilWaiting();
        rig.MatchLines.Clear();

        // The two steps straddle the limit: 0.1 s short of IdleSeconds nothing may be said, and
        // 0.1 s past it the request must have started.
        rig.StepSeconds(CricketGameMode.IdleSeconds - 0.1);
        Assert.Empty(rig.MatchLines);
        rig.StepSeconds(0.2);
        rig.StepUntilWaiting();

        SpokenLines.AssertInOrder(rig.MatchLines, Lines.tutorial_30, Lines.askReadySingleplayer);
    }

    [Theory]
    [InlineData(PauseHolder.Menu)]
    [InlineData(PauseHolder.Help)]
    public void ClosingTheGameMenuOrTheHelpAsksForTheGoAgain(PauseHolder holder)
    {
        rig.StepUntilWaiting();
        GamePause.Hold(holder);
        rig.StepSeconds(1);
        // Cleared while the pause is still held, so the lines checked below can only come from its
        // release.
        rig.MatchLines.Clear();

        GamePause.Release(holder);
        rig.StepUntilWaiting();

        SpokenLines.AssertInOrder(rig.MatchLines, Lines.tutorial_30, Lines.askReadySingleplayer);
    }

    [Fact]
    public void AStrokeToTheWrongSideIsExplainedByTheStrokesSideThenTheBalls()
    {
        rig.StepUntilWaiting();
        var bowled = rig.BowlFrom(SpawnPosition.Right);
        rig.MatchLines.Clear();

        // Struck on the arrival, so the timing is good and the side alone makes the stroke fail.
        rig.TapAt(Key.Left, bowled + 1.5);
        rig.StepUntilWaiting();

        Assert.Equal(FailReason.MissDirection, CricketManager.FailReason);
        SpokenLines.AssertInOrder(rig.MatchLines, Lines.tutorial_36_left, Lines.tutorial_36_right_ball, Lines.tutorial_30, Lines.askReadySingleplayer);
    }

    [Theory]
    [InlineData(SpawnPosition.Left, "tutorial_35_left")]
    [InlineData(SpawnPosition.Right, "tutorial_35_right")]
    [InlineData(SpawnPosition.Middle, "tutorial_35_middle")]
    public void ABallWithNoStrokeIsExplainedByItsSideOnly(SpawnPosition side, string explanation)
    {
        rig.StepUntilWaiting();
        rig.BowlFrom(side);
        rig.MatchLines.Clear();

        rig.StepUntilWaiting();

        // Attribute arguments must be constants, so the rows name the field and reflection fetches
        // its set from the scene's dialogues. Renaming a field breaks these rows at run time, not
        // at compile time.
        var set = Lines.GetType().GetField(explanation)!.GetValue(Lines)!;
        SpokenLines.AssertInOrder(rig.MatchLines, set, Lines.tutorial_30, Lines.askReadySingleplayer);
    }

    [Theory]
    [InlineData(1.0, "tutorial_37")]
    // The window closes at 1.700 s and the ball reaches the miss zone at 1.707 s.
    [InlineData(1.703, "tutorial_38")]
    public void AStrokeOutsideTheWindowIsExplainedAsTooEarlyOrTooLate(double after, string explanation)
    {
        rig.StepUntilWaiting();
        var bowled = rig.BowlFrom(SpawnPosition.Left);
        rig.MatchLines.Clear();

        // The late row has only the 7 ms between the window's end and the miss zone to land in, so
        // a small shift in either time turns it into a different outcome.
        rig.TapAt(Key.Left, bowled + after);
        rig.StepUntilWaiting();

        var set = Lines.GetType().GetField(explanation)!.GetValue(Lines)!;
        SpokenLines.AssertInOrder(rig.MatchLines, set, Lines.tutorial_30, Lines.askReadySingleplayer);
    }

    [Fact]
    public void AHitInTheSixBandIsShownAndReadAsItsRuns()
    {
        rig.StepUntilWaiting();
        var bowled = rig.BowlFrom(SpawnPosition.Left);
        rig.MatchLines.Clear();

        rig.TapAt(Key.Left, bowled + 1.5);
        rig.StepUntilWaiting();

        Assert.Equal(6, Practice.hitScore);
        // The number comes first, then the word for runs: dialogues[1] after six, dialogues[0]
        // after one. A hit goes straight on to askReadySingleplayer, without the tutorial_30 that
        // follows a miss.
        SpokenLines.AssertInOrder(rig.MatchLines, "six", Lines.run.dialogues[1].text[0], Lines.askReadySingleplayer);
        rig.StepSeconds(0.5);
        Assert.Equal("6", Practice.scoreText!.Text);
        Assert.False(Practice.audioSource!.IsPlaying);
    }

    [Fact]
    public void ABlockIsReadAsOneRun()
    {
        rig.StepUntilWaiting();
        var bowled = rig.BowlFrom(SpawnPosition.Right);
        rig.MatchLines.Clear();

        // Held long enough that letting go is no stroke.
        rig.StepUntil(() => rig.Now >= bowled + 1.0);
        rig.Core.Host.Input.Hold(Key.Right);
        // The key stays down until the mode waits again, so the ball meets a held block and the
        // release comes after the outcome.
        rig.StepUntil(() => Practice.currentState == GameState.WaitAction);
        rig.Core.Host.Input.Release(Key.Right);
        rig.StepUntilWaiting();

        Assert.Equal(1, Practice.hitScore);
        SpokenLines.AssertInOrder(rig.MatchLines, "one", Lines.run.dialogues[0].text[0], Lines.askReadySingleplayer);
    }

    [Fact]
    public void HoldingABlockAsTheBallPassesNeedsATwoSecondHoldToBowlAgain()
    {
        rig.StepUntilWaiting();
        var bowled = rig.BowlFrom(SpawnPosition.Right);
        // A touch held in the left third blocks the wrong lane; the ball goes by.
        rig.StepUntil(() => rig.Now >= bowled + 1.0);
        rig.Core.Host.Input.SetPointer(new Vector2(100, 360), true);
        rig.StepUntil(() => Practice.currentState == GameState.WaitAction);
        // The press time starts again near -1 rather than 0. The pointer is still down, so it must
        // climb a full second to reach 0 and another to complete the one-second confirmation.
        Assert.InRange(Practice.pressTime, -1, -0.998);

        // From -1, 1.5 s of holding brings the press time to about 0.5, too little to bowl. The
        // next 0.51 s takes it to about 1.01, just past the confirmation.
        rig.StepSeconds(1.5);
        Assert.Equal(GameState.WaitAction, Practice.currentState);
        rig.StepSeconds(0.51);
        Assert.Equal(GameState.Play, Practice.currentState);
    }

    [Fact]
    public void AtSpeedOneTheGuideToneIsLoudestAndHighestInTheSixBand()
    {
        rig.StepUntilWaiting();
        var tone = Practice.audioSource!;
        var bowled = rig.BowlFrom(SpawnPosition.Middle);
        Assert.True(tone.IsPlaying);

        var peak = new List<double>();
        var loudest = 0f;
        // Ends at 1.65 s, after the six band has closed, so both edges of the band are sampled.
        while (rig.Now < bowled + 1.65)
        {
            rig.Step();
            loudest = Math.Max(loudest, tone.Volume);
            // Pitch 1.4 marks the six band. Inside it the volume must equal the full location
            // volume, and outside it must be lower at every tick.
            if (tone.Pitch == 1.4f)
            {
                Assert.Equal(Settings.locationSoundVolume, tone.Volume, 5);
                peak.Add(rig.Now - bowled);
            }
            else
                Assert.True(tone.Volume < Settings.locationSoundVolume);
        }

        Assert.Equal(Settings.locationSoundVolume, loudest, 5);
        // The band runs from 1.48 to 1.52 s, 20 ms either side of the arrival, with 2 ms allowed
        // for the tick in which a change shows. Min throws on an empty list, so a tone that never
        // reaches 1.4 fails here too.
        Assert.InRange(peak.Min(), 1.478, 1.482);
        Assert.InRange(peak.Max(), 1.518, 1.522);
    }

    // Seconds after the delivery at speed factor 1, and the tone's share of the location volume and its pitch.
    [Theory]
    [InlineData(1.20, 0.5f, 1.0f)]
    [InlineData(1.32, 0.6f, 1.1f)]
    [InlineData(1.40, 0.7f, 1.2f)]
    [InlineData(1.46, 0.8f, 1.3f)]
    [InlineData(1.50, 1.0f, 1.4f)]
    [InlineData(1.54, 0.8f, 1.3f)]
    [InlineData(1.60, 0.7f, 1.2f)]
    [InlineData(1.66, 0.6f, 1.1f)]
    [InlineData(1.72, 0.5f, 1.0f)]
    [InlineData(2.50, 0.5f, 1.0f)]
    public void TheGuideToneFollowsTheBandAStrokeWouldFallIn(double after, float share, float pitch)
    {
        rig.StepUntilWaiting();
        // Sets the delivery timer by hand and calls CalculatePitch directly, with no ball bowled.
        // The bands mirror each other around 1.5 s: 1.46 and 1.54 both give share 0.8 and pitch
        // 1.3, while times far out on either side stay at 0.5 and 1.0.
        rig.Spawner.timer = (float)after;

        Practice.CalculatePitch();

        Assert.Equal(share * Settings.locationSoundVolume, Practice.audioSource!.Volume, 5);
        Assert.Equal(pitch, Practice.audioSource.Pitch);
    }

    [Fact]
    public void WithTheGuideToneSwitchedOffItStillStartsButKeepsItsLastPitchAndVolume()
    {
        rig.StepUntilWaiting();
        var tone = Practice.audioSource!;
        Settings.locationSound = false;
        // Marker values that an update would overwrite: at 1.5 s a working guide would have set
        // the pitch to 1.4 and the volume to the full location volume.
        tone.Pitch = 1.2f;
        tone.Volume = 0.3f;

        var bowled = rig.BowlFrom(SpawnPosition.Left);
        rig.StepUntil(() => rig.Now >= bowled + 1.5);

        Assert.True(tone.IsPlaying);
        Assert.Equal(1.2f, tone.Pitch);
        Assert.Equal(0.3f, tone.Volume);
    }
}
