/*
 * Checks that what is drawn follows the state of the match: the ball's shadow, the 3D bat and the
 * flat bat. Each test builds a SceneRig for one view, finds the drawn component in the runtime,
 * and compares its transform or colour before and after a delivery, a held key or a swing. Only
 * the shadow test needs a ball; the bats react without one.
 */
using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Match;
using Pellworth.Game.Visual;

namespace Pellworth.Game.Tests.Match;

public sealed class MatchViewTests
{
    [Fact]
    public void The_ball_shadow_lies_on_the_ground_under_the_ball_only_while_the_ball_is_shown()
    {
        var rig = new SceneRig(GraphicOption.ThreeD);
        var shadow = rig.Host.Runtime.FindObjectOfType<GroundShadow>()!;
        // Before the delivery no ball is shown, so the disc has to be off.
        Assert.False(shadow.disc!.IsActiveAndEnabled);
        rig.Deliver(SpawnPosition.Right);

        rig.StepToAfterDelivery(1);

        var ball = ((CricketBall)rig.Spawner.GetBall()).Transform.Position;
        var under = shadow.Transform.Position;
        Assert.True(shadow.disc.IsActiveAndEnabled);
        // Only X and Z must match the ball's; the height is tied to the ground, at most 0.05 above
        // it.
        Assert.Equal(new Vector2(ball.X, ball.Z), new Vector2(under.X, under.Z));
        Assert.InRange(under.Y, MatchGeometry.GroundY, MatchGeometry.GroundY + 0.05f);
    }

    /// <summary>
    /// The ranges are loose and overlap slightly, so they tell the outer lanes apart but leave room
    /// for the blade's own offset.
    /// </summary>
    [Theory]
    [InlineData(Key.Left, -3f, -0.5f)]
    [InlineData(Key.Up, -1f, 1f)]
    [InlineData(Key.Right, 0.5f, 3f)]
    public void A_held_block_shows_the_blade_in_its_lane_and_the_bat_stands_at_the_crease_again_after(Key key, float fromX, float toX)
    {
        var rig = new SceneRig(GraphicOption.ThreeD);
        var look = rig.Host.Runtime.FindObjectOfType<BatLook>()!;
        var blade = look.Transform.Children.Single(c => c.SceneObject.Name == "Blade");
        Assert.True(look.IsStanding);
        Assert.InRange(blade.Position.Y, MatchGeometry.GroundY + 0.3f, MatchGeometry.GroundY + 0.7f);

        rig.Host.Input.Hold(key);
        rig.Host.StepSeconds(0.5);
        Assert.False(look.IsStanding);
        Assert.InRange(blade.Position.X, fromX, toX);

        rig.Host.Input.Release(key);
        // A tenth of a second is enough for the bat to be standing again after the release.
        rig.Host.StepSeconds(0.1);
        Assert.True(look.IsStanding);
    }

    [Theory]
    [InlineData(Key.Left, -1)]
    [InlineData(Key.Down, 0)]
    [InlineData(Key.Right, 1)]
    public void The_flat_bat_rests_in_the_middle_in_full_colour_and_moves_to_the_lane_of_a_held_block(Key key, int side)
    {
        var rig = new SceneRig(GraphicOption.TwoD);
        var bat = rig.Host.Runtime.FindObjectOfType<FlatBat>()!;
        Assert.Equal(0, bat.Transform.Position.X, 0.001f);
        // Dimmed, the resting blade would fall below 3:1 on the scoring strip.
        Assert.Equal(1, bat.parts[0].Color.a);

        rig.Host.Input.Hold(key);
        rig.Host.StepSeconds(0.5);

        // Down gives side 0, the resting place itself, so there the bat must simply stay; the
        // other keys move it by sideLaneX to the left or right.
        Assert.Equal(side * bat.sideLaneX, bat.Transform.Position.X, 0.001f);
        Assert.Equal(1, bat.parts[0].Color.a);
    }

    [Fact]
    public void The_flat_bat_turns_while_a_swing_turns_the_body()
    {
        var rig = new SceneRig(GraphicOption.TwoD);
        var bat = rig.Host.Runtime.FindObjectOfType<FlatBat>()!;
        rig.Bat.Swing(SpawnPosition.Left);

        // Checked 0.05 s into the swing, while the body is still turning. Either direction of turn
        // will do, but the bat must be left of the middle.
        rig.Host.StepSeconds(0.05);

        Assert.True(Math.Abs(bat.Transform.Rotation.Z) > 0.1f);
        Assert.True(bat.Transform.Position.X < 0);
    }
}
