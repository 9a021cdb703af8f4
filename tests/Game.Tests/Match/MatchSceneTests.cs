/*
 * Plays single deliveries through the match scene that SceneRig builds, in the 3D and the flat
 * view, and checks what becomes of the ball. A test delivers to a side, steps to a time counted
 * from that delivery, holds a key or swings the bat, and then reads the recorded events with their
 * times. At normal speed a block is expected between 1.3 and 1.7 s and a miss just after 1.7 s, so
 * the times chosen here hang together. The remaining tests cover the voice used for news, the
 * score markers and the guide lines.
 */
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.Match;

namespace Pellworth.Game.Tests.Match;

public sealed class MatchSceneTests
{
    // News at any moment (an achievement, a save, a gamepad) is heard in the match's own voice, under its pause.
    [Fact]
    public void The_match_scene_sends_news_to_the_match_voice()
    {
        var rig = new SceneRig(GraphicOption.ThreeD);

        // Without this check the next one would also pass if both sides were null.
        Assert.NotNull(CricketVoiceManager.GetManager());
        Assert.Same(CricketVoiceManager.GetManager(), AnnouncementVoice.For(rig.Host.Runtime));
    }

    /// <summary>
    /// Times scale with the inverse of the speed: at 0.7 the miss is due from 2.429 s and the test
    /// steps to 4.286 s, at 1.1 it is due from 1.545 s. The 0.02 s above allow for the ticks in
    /// which the miss is noticed.
    /// </summary>
    [Theory]
    [InlineData(GraphicOption.ThreeD, SpawnPosition.Left, 1f)]
    [InlineData(GraphicOption.ThreeD, SpawnPosition.Right, 0.7f)]
    [InlineData(GraphicOption.ThreeD, SpawnPosition.Middle, 1.1f)]
    [InlineData(GraphicOption.ThreeD, SpawnPosition.Middle, 1f)]
    [InlineData(GraphicOption.TwoD, SpawnPosition.Left, 1f)]
    [InlineData(GraphicOption.TwoD, SpawnPosition.Right, 0.8f)]
    [InlineData(GraphicOption.TwoD, SpawnPosition.Middle, 1f)]
    public void A_ball_left_alone_is_missed_only_after_the_window_has_closed(GraphicOption view, SpawnPosition side, float speedFactor)
    {
        var rig = new SceneRig(view);
        // The factor is in place before the delivery, so the whole flight is made at it.
        CricketSettings.ballSpeedFactor = speedFactor;
        rig.Deliver(side);

        rig.StepToAfterDelivery(3 / speedFactor);

        var miss = Assert.Single(rig.TimesOf(CricketEventNames.MissSwing));
        Assert.InRange(miss, 1.7 / speedFactor, 1.7 / speedFactor + 0.02);
    }

    [Theory]
    [InlineData(GraphicOption.ThreeD)]
    [InlineData(GraphicOption.TwoD)]
    public void A_middle_ball_left_alone_strikes_the_wicket(GraphicOption view)
    {
        var rig = new SceneRig(view);
        rig.Deliver(SpawnPosition.Middle);

        // Shortly after the miss, which falls by 1.72 s, so that the sound of the wicket is still
        // playing when it is checked.
        rig.StepToAfterDelivery(1.75);

        var wicket = rig.Host.Runtime.FindObjectOfType<Wicket>()!;
        Assert.True(wicket.ballSource!.IsPlaying);
        Assert.Single(rig.TimesOf(CricketEventNames.MissSwing));
    }

    /// <summary>
    /// Up and Down both stand for the middle lane here, one tried in each view.
    /// </summary>
    [Theory]
    [InlineData(GraphicOption.ThreeD, SpawnPosition.Left, Key.Left)]
    [InlineData(GraphicOption.ThreeD, SpawnPosition.Right, Key.Right)]
    [InlineData(GraphicOption.ThreeD, SpawnPosition.Middle, Key.Up)]
    [InlineData(GraphicOption.TwoD, SpawnPosition.Left, Key.Left)]
    [InlineData(GraphicOption.TwoD, SpawnPosition.Middle, Key.Down)]
    public void A_block_held_in_the_right_lane_meets_the_ball_in_the_window_and_rolls_it_back(GraphicOption view, SpawnPosition side, Key key)
    {
        var rig = new SceneRig(view);
        rig.Deliver(side);
        rig.StepToAfterDelivery(0.5);
        // The key goes down well before the window and is not let go, so the single block also
        // shows that holding on does not block again.
        rig.Host.Input.Hold(key);

        rig.StepToAfterDelivery(3);

        var block = Assert.Single(rig.TimesOf(CricketEventNames.Block));
        Assert.InRange(block, 1.3, 1.7);
        Assert.Empty(rig.TimesOf(CricketEventNames.MissSwing));
        // A positive Z velocity is the ball on its way back; the ball is read as a CricketBall for
        // the 3D view only.
        if (view == GraphicOption.ThreeD)
            Assert.True(((CricketBall)rig.Spawner.GetBall()).rigid!.Velocity.Z > 0);
    }

    [Fact]
    public void A_middle_block_against_a_left_ball_does_not_block_and_the_ball_is_missed()
    {
        var rig = new SceneRig(GraphicOption.ThreeD);
        rig.Deliver(SpawnPosition.Left);
        rig.StepToAfterDelivery(0.5);
        rig.Host.Input.Hold(Key.Up);

        // Far enough past 1.7 s for the miss to have been recorded, with the wrong block still
        // held.
        rig.StepToAfterDelivery(2.5);

        Assert.Empty(rig.TimesOf(CricketEventNames.Block));
        Assert.Single(rig.TimesOf(CricketEventNames.MissSwing));
    }

    [Fact]
    public void A_struck_ball_is_not_missed_afterwards()
    {
        var rig = new SceneRig(GraphicOption.ThreeD);
        rig.Deliver(SpawnPosition.Right);
        rig.StepToAfterDelivery(1.5);
        // The bat is swung directly, without keys, in the middle of the window.
        rig.Bat.Swing(SpawnPosition.Right);

        rig.StepToAfterDelivery(3);

        // The whole list is compared, so a later miss, block or second hit would fail the test.
        Assert.Equal([CricketEventNames.HitSwing], rig.Events.Select(e => e.Name));
    }

    [Fact]
    public void The_score_markers_turn_red_while_the_ball_passes_and_green_again_after()
    {
        var rig = new SceneRig(GraphicOption.ThreeD);
        // The renderers are collected once and their colours read afresh at each check. Exactly
        // one must be red at 1.5 s, which also proves that the checks over all markers do not run
        // on an empty list.
        var markers = rig.Host.Runtime.FindObjectsOfType<ScoreArea3D>().Select(m => m.meshRenderer!).ToArray();
        Assert.All(markers, m => Assert.Equal(ScoreArea3D.Empty, m.Color));
        rig.Deliver(SpawnPosition.Left);

        rig.StepToAfterDelivery(1.5);
        Assert.Equal(1, markers.Count(m => m.Color == ScoreArea3D.Occupied));
        rig.StepToAfterDelivery(2);
        Assert.All(markers, m => Assert.Equal(ScoreArea3D.Empty, m.Color));
    }

    [Fact]
    public void The_flat_view_lays_out_its_guide_lines_between_the_lanes()
    {
        var rig = new SceneRig(GraphicOption.TwoD);
        // Half the view is 5 high, so at 1280 by 720 it is 8.889 wide and the upright lines stand
        // at 3.333 on either side. Of the level lines, index 0 lies on the bottom edge.
        var halfWidth = 5f * 1280 / 720;

        Assert.Equal(-0.375f * halfWidth, ScoreLinePos.GetPosition(0, isVertical: true).X, 0.001f);
        Assert.Equal(0.375f * halfWidth, ScoreLinePos.GetPosition(1, isVertical: true).X, 0.001f);
        Assert.Equal(-5f, ScoreLinePos.GetPosition(0, isVertical: false).Y, 0.001f);
        Assert.Equal(-2.5f, ScoreLinePos.GetPosition(2, isVertical: false).Y, 0.001f);
    }
}
