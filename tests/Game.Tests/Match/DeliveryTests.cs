/*
 * Checks what BallSpawner does with a delivery: the start point, panned sound, speed, timer, pool
 * slot and timing bar. A test builds a MatchRig, sets the speed factor or mode, delivers, then
 * steps the host to a time counted from the latest delivery. The settings are static and the rig's
 * constructor resets them, so a test must set its own values after building the rig. Balls come on
 * towards negative Z, so a positive Z velocity means the bat has sent one back.
 */
using System.Numerics;
using Pellworth.Game.Core;
using Pellworth.Game.Match;

namespace Pellworth.Game.Tests.Match;

public sealed class DeliveryTests
{
    [Theory]
    [InlineData(SpawnPosition.Left, -2f, 20f, -1f)]
    [InlineData(SpawnPosition.Right, 2f, 20f, 1f)]
    [InlineData(SpawnPosition.Middle, 0f, 18.15f, 0f)]
    public void A_delivery_starts_at_its_side_with_the_sound_panned_there_at_the_speed_factor_as_pitch(SpawnPosition side, float x, float z, float pan)
    {
        var rig = new MatchRig();
        CricketSettings.ballSpeedFactor = 0.7f;
        rig.Deliver(side);
        rig.Host.Step();

        Assert.Equal(new Vector3(x, -4.6f, z), rig.Spawner.spawnLocation);
        Assert.Equal(pan, rig.Spawner.audioSource!.Pan);
        Assert.Equal(0.7f, rig.Spawner.audioSource.Pitch);
        // At factor 1 the ball covers 20 units in 1.7 s; at 0.7 it makes about 8.24 units per
        // second.
        Assert.Equal(new Vector3(0, 0, -20 * 0.7f / 1.7f), rig.BallAt(0).rigid!.Velocity);
        Assert.Equal(FailReason.NoSwing, CricketManager.FailReason);
        Assert.Equal(side, BallSpawner.SpawnPosition);
    }

    [Fact]
    public void The_timer_runs_for_three_seconds_over_the_speed_factor_and_then_holds()
    {
        var rig = new MatchRig();
        CricketSettings.ballSpeedFactor = 0.7f;
        rig.Deliver(SpawnPosition.Left);

        rig.StepToAfterDelivery(4.2);
        // The limit is 3 / 0.7, about 4.286 s, so the timer still runs at 4.2 s and has stopped by
        // 6 s.
        Assert.InRange(rig.Spawner.Timer, 4.19f, 4.21f);
        rig.StepToAfterDelivery(6);
        Assert.InRange(rig.Spawner.Timer, 4.28f, 4.29f);
    }

    [Fact]
    public void A_pause_freezes_the_timer_and_the_ball_and_the_delivery_goes_on_with_the_same_time_left()
    {
        var rig = new MatchRig();
        rig.Deliver(SpawnPosition.Left);
        rig.StepToAfterDelivery(0.8);
        Settings.isPaused = true;
        rig.Host.Step();
        // Read one tick into the pause, so both values belong to the frozen state.
        var timer = rig.Spawner.Timer;
        var position = rig.BallAt(0).Transform.Position;

        rig.Host.StepSeconds(2);

        Assert.Equal(timer, rig.Spawner.Timer);
        Assert.Equal(position, rig.BallAt(0).Transform.Position);

        Settings.isPaused = false;
        rig.Host.Step();
        Assert.Equal(new Vector3(0, 0, -20 / 1.7f), rig.BallAt(0).rigid!.Velocity);
        // About 2 s of these 3.5 s passed in the pause, which leaves 1.5 s on the timer.
        rig.StepToAfterDelivery(2.0 + 1.5);
        Assert.InRange(rig.Spawner.Timer, 1.49f, 1.51f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_struck_or_blocked_ball_goes_on_after_a_pause_as_it_was_going(bool struck)
    {
        var rig = new MatchRig();
        rig.Deliver(SpawnPosition.Left);
        rig.StepToAfterDelivery(1.5);
        if (struck)
            rig.Bat.Swing(SpawnPosition.Left);
        else
            rig.Bat.Block();
        rig.Host.StepSeconds(0.2);
        var body = rig.BallAt(0).rigid!;
        var before = body.Velocity;

        Settings.isPaused = true;
        rig.Host.StepSeconds(1);
        Settings.isPaused = false;
        rig.Host.Step();

        // A rolling ball slows by its drag over the one tick since the pause ended.
        Assert.Equal(before.X, body.Velocity.X, 0.01f);
        Assert.Equal(before.Z, body.Velocity.Z, 0.01f);
    }

    [Fact]
    public void A_new_delivery_restarts_the_timer_of_one_still_running()
    {
        var rig = new MatchRig();
        rig.Deliver(SpawnPosition.Left);
        rig.StepToAfterDelivery(1);
        rig.Deliver(SpawnPosition.Right);
        rig.StepToAfterDelivery(1.5);

        // The rig counts from the second delivery; a timer still running from the first would read
        // 2.5.
        Assert.InRange(rig.Spawner.Timer, 1.49f, 1.51f);
    }

    [Fact]
    public void Successive_deliveries_use_successive_pool_slots_while_strokes_act_on_the_first()
    {
        var rig = new MatchRig(poolSize: 2);
        rig.Deliver(SpawnPosition.Left);
        rig.Host.Step();
        // ballIndex is the slot of the next delivery: 1 once slot 0 is used, then back to 0 in a
        // pool of two.
        Assert.Equal(1, rig.Spawner.ballIndex);
        rig.Deliver(SpawnPosition.Left);
        Assert.Equal(0, rig.Spawner.ballIndex);
        Assert.True(rig.BallAt(1).SceneObject.ActiveSelf);

        rig.StepToAfterDelivery(1.5);
        rig.Bat.Swing(SpawnPosition.Left);

        // GetBall keeps returning slot 0 although slot 1 was delivered last, so the swing turns
        // the first ball and the second keeps coming.
        Assert.Same(rig.BallAt(0), rig.Spawner.GetBall());
        Assert.True(rig.BallAt(0).rigid!.Velocity.Z > 0);
        Assert.True(rig.BallAt(1).rigid!.Velocity.Z < 0);
    }

    [Theory]
    [InlineData("Practice", true)]
    [InlineData("Career", false)]
    [InlineData("Continue", false)]
    public void The_timing_bar_fills_with_the_timer_only_outside_the_career_and_challenge(string mode, bool fills)
    {
        var rig = new MatchRig();
        var bar = TimingBarFixture.Create(rig.Host.Runtime);
        rig.Spawner.bar = bar;
        Settings.gameOption.gameMode = mode;
        rig.Deliver(SpawnPosition.Middle);
        rig.StepToAfterDelivery(1.5);

        Assert.Equal(fills ? 0.5f : 0f, bar.fillAmount, 0.01f);
        // The colour does not follow the fill: Continue expects a clear bar as Practice does, yet
        // an empty one.
        Assert.Equal(mode != "Career", bar.color == new Pellworth.Engine.Color(0, 0, 0, 0));
    }
}
