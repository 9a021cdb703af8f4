/*
 * Drives the bat through a fake motion sensor and checks when it strikes, when it blocks and when
 * the keys take over. The nested Rig joins a MatchRig, the sensor and the GyroManager that
 * MotionSwingScene adds. A test usually delivers a ball, turns the sensor to a heading, and calls
 * Watch to step the game and count swings. Headings are measured from the pose held at the
 * delivery, so the order of Face and Deliver matters.
 */
using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Match;
using Pellworth.Game.Scenes;
using Pellworth.Game.Tests.Audio;

namespace Pellworth.Game.Tests.Match;

public sealed class MotionSwingTests
{
    private sealed class Rig
    {
        public Rig(InputMethod method = InputMethod.Swing, bool controller = true)
        {
            // The input method, the sensor's presence and the sensor service are all set before
            // AddTo builds the gyro objects, and one tick then runs so that tests start from a
            // stepped scene.
            Match = new MatchRig();
            Settings.inputMethod = method;
            Sensor.Present = controller;
            Match.Host.Runtime.Services.Set<IMotionSensor>(Sensor);
            Gyro = MotionSwingScene.AddTo(Match.Host.Runtime, Match.Bat, Match.Spawner.ballPool);
            Match.Host.Step();
        }

        public MatchRig Match { get; }
        public FakeMotionSensor Sensor { get; } = new();
        public GyroManager Gyro { get; }
        public CricketBat Bat => Match.Bat;

        /// <summary>Counts the swings that start within <paramref name="seconds"/>, and whether a block was held in every tick.</summary>
        public (int Swings, bool BlockedThroughout) Watch(double seconds)
        {
            // Counts changes from not swinging to swinging. A swing already under way when the
            // call begins is not counted, because wasSwinging starts from the bat's present state.
            var swings = 0;
            var blocked = true;
            var wasSwinging = Bat.isSwinging;
            // One tick is a millisecond, so 0.05 s gives 50 steps. Rounding keeps a product just
            // below a whole number from losing a tick.
            for (var i = 0; i < (int)Math.Round(seconds * 1000); i++)
            {
                Match.Host.Step();
                if (Bat.isSwinging && !wasSwinging)
                    swings++;
                wasSwinging = Bat.isSwinging;
                // A single tick without the block makes the result false for the whole span.
                blocked &= Bat.isBlock;
            }
            return (swings, blocked);
        }
    }

    [Theory]
    [InlineData(SpawnPosition.Left, -70f)]
    [InlineData(SpawnPosition.Middle, 0f)]
    [InlineData(SpawnPosition.Right, 70f)]
    public void A_sharp_swing_turned_to_the_ball_strikes_it(SpawnPosition side, float heading)
    {
        var rig = new Rig();
        rig.Match.Deliver(side);
        rig.Sensor.Face(heading);
        // The sensor faces the ball's side well before the stroke, so at 1.5 s only the sharp move
        // is still missing.
        rig.Match.StepToAfterDelivery(1.5);

        rig.Sensor.Swing();
        var (swings, _) = rig.Watch(0.05);

        Assert.Equal(1, swings);
        Assert.Equal(side, rig.Bat.BatLocation);
        Assert.Equal(FailReason.Success, CricketManager.FailReason);
        Assert.Contains(rig.Match.Events, e => e.Name == CricketEventNames.HitSwing);
    }

    [Theory]
    [InlineData(SpawnPosition.Left, -90f)]
    [InlineData(SpawnPosition.Middle, 5f)]
    [InlineData(SpawnPosition.Right, 60f)]
    public void A_controller_held_still_in_a_zone_blocks_there_on_every_tick(SpawnPosition side, float heading)
    {
        var rig = new Rig();
        rig.Match.Deliver(side);
        rig.Sensor.Face(heading);

        // The block must hold from the first of these 500 ticks, so there is no settling time
        // after the turn.
        var (swings, blocked) = rig.Watch(0.5);

        Assert.Equal(0, swings);
        Assert.True(blocked);
        Assert.Equal(side, rig.Bat.BatLocation);
        Assert.True(rig.Bat.IsBlock);
    }

    /// <summary>
    /// These headings fall in the gaps: 30 lies between the middle (5 still blocks) and the right
    /// (60 blocks), -30 between the middle and the left, and 150 beyond the right zone.
    /// </summary>
    [Theory]
    [InlineData(30f)]
    [InlineData(-30f)]
    [InlineData(150f)]
    public void Between_the_zones_the_controller_neither_strikes_nor_blocks(float heading)
    {
        var rig = new Rig();
        rig.Match.Deliver(SpawnPosition.Middle);
        rig.Sensor.Face(heading);

        var still = rig.Watch(0.3);
        rig.Sensor.Swing();
        var moving = rig.Watch(0.3);

        // Both spans are added, so a swing fails the test whether it starts at rest or during the
        // sharp move.
        Assert.Equal(0, still.Swings + moving.Swings);
        Assert.False(rig.Bat.isBlock);
    }

    [Fact]
    public void A_sharp_move_in_the_middle_strikes_once_and_again_only_after_the_swing_has_ended()
    {
        var rig = new Rig();
        rig.Match.Deliver(SpawnPosition.Middle);
        rig.Sensor.Face(5);
        Assert.True(rig.Watch(0.1).BlockedThroughout);

        rig.Sensor.Swing();
        // The sensor goes on reporting the sharp move until Still is called. These 499 ticks must
        // hold one start only, so the running swing keeps the motion from starting another.
        var firstSwing = rig.Watch(0.499);
        // The first swing ends within these 100 ticks, and the motion that is still going on
        // starts the second.
        var afterItEnds = rig.Watch(0.1);
        rig.Sensor.Still();
        // Long enough for the second swing to finish at rest, after which the block must be back.
        var heldAgain = rig.Watch(0.6);

        Assert.Equal(1, firstSwing.Swings);
        Assert.Equal(1, afterItEnds.Swings);
        Assert.Equal(0, heldAgain.Swings);
        Assert.True(rig.Bat.isBlock);
    }

    [Fact]
    public void Every_throw_takes_the_pose_at_the_throw_as_straight_ahead()
    {
        var rig = new Rig();
        // Faced before the delivery, so that 40 degrees becomes the zero for this ball.
        rig.Sensor.Face(40);
        rig.Match.Deliver(SpawnPosition.Middle);
        Assert.Equal(40, rig.Gyro.initial_Y, 0.01);

        var ahead = rig.Watch(0.2);
        // An absolute heading of 110 is 70 from the reference, which is in the right zone.
        rig.Sensor.Face(40 + 70);
        var turned = rig.Watch(0.2);
        // Read now, because turning back below moves the bat again.
        var turnedLocation = rig.Bat.BatLocation;
        rig.Sensor.Face(40);
        rig.Watch(0.01);

        Assert.True(ahead.BlockedThroughout);
        Assert.True(turned.BlockedThroughout);
        Assert.Equal(SpawnPosition.Right, turnedLocation);
        var anchor = rig.Gyro.anchor!.Transform.LocalRotation;
        var rest = CricketBat.EulerDegrees(new Vector3(180, 0, 0));
        // The absolute value is needed because a quaternion and its negative are the same
        // rotation. A dot product above 0.99999 means the two differ by about half a degree at
        // most.
        Assert.True(MathF.Abs(Quaternion.Dot(anchor, rest)) > 0.99999f, $"anchor {anchor}");

        rig.Sensor.Face(-20);
        // The second delivery must replace the reference. From -20 the heading -90 is 70 to the
        // left; measured from the old 40 it would be -130.
        rig.Match.Deliver(SpawnPosition.Left);
        rig.Sensor.Face(-20 - 70);
        rig.Watch(0.2);
        Assert.Equal(SpawnPosition.Left, rig.Bat.BatLocation);
        Assert.True(rig.Bat.IsBlock);
    }

    [Fact]
    public void With_the_swipe_method_the_tracker_is_off_and_the_keys_bat()
    {
        var rig = new Rig(InputMethod.Swipe);
        rig.Match.Deliver(SpawnPosition.Middle);
        rig.Sensor.Face(0);
        rig.Sensor.Swing();

        var moving = rig.Watch(0.3);
        rig.Match.Input.Hold(Key.Left);
        rig.Watch(0.3);

        // The sensor is present in this case, so it is the input method alone that keeps the
        // tracker off.
        Assert.False(rig.Sensor.Enabled);
        Assert.Equal(0, moving.Swings);
        Assert.True(rig.Bat.isBlock);
        Assert.Equal(SpawnPosition.Left, rig.Bat.BatLocation);
    }

    [Fact]
    public void Without_a_controller_the_swing_method_falls_back_to_the_keys_and_says_so_once()
    {
        // Opened before the rig so that it is in time for a message written while the scene is set
        // up.
        using var log = new LogLines();
        var rig = new Rig(controller: false);
        rig.Watch(0.2);

        rig.Match.Input.Hold(Key.Right);
        rig.Watch(0.3);

        Assert.True(rig.Bat.isBlock);
        Assert.Equal(SpawnPosition.Right, rig.Bat.BatLocation);
        Assert.Equal(InputMethod.PC, GyroManager.InputMethodInUse);
        // Single fails on a second match, so the message must not repeat over the 500 watched
        // ticks.
        Assert.Single(log.Lines, l => l.Contains("no motion controller"));
    }

    [Fact]
    public void A_controller_unplugged_mid_game_leaves_the_bat_to_the_keys_and_is_logged_once()
    {
        using var log = new LogLines();
        var rig = new Rig();
        rig.Match.Deliver(SpawnPosition.Right);
        rig.Sensor.Face(70);
        Assert.True(rig.Watch(0.1).BlockedThroughout);

        // The controller goes away while the bat is blocking on the right. The sharp move that
        // follows must be ignored.
        rig.Sensor.Present = false;
        rig.Sensor.Swing();
        var unplugged = rig.Watch(0.3);
        rig.Match.Input.Hold(Key.Left);
        rig.Watch(0.3);

        Assert.Equal(0, unplugged.Swings);
        // The last heading pointed right, so a bat on the left can only have been moved by the
        // key.
        Assert.Equal(SpawnPosition.Left, rig.Bat.BatLocation);
        Assert.True(rig.Bat.isBlock);
        Assert.Single(log.Lines, l => l.Contains("motion controller stopped"));
    }
}
