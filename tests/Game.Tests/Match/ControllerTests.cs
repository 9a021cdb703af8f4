/*
 * Checks how keys, touches and swipes move the bat, from the scripted input through to its swing,
 * block and lane. Each test builds a MatchRig, and most judge the outcome from a Trace made by
 * HoldKey or Watch, which step the host and note when the bat starts to swing or block. Short
 * input swings on release, input held for 0.2 s blocks, and a long hold gives up the swing. The
 * last test works on the real-time clock instead, because it checks when a tap inside a late tick
 * is judged.
 */
using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Match;
using Pellworth.Game.Scenes;

namespace Pellworth.Game.Tests.Match;

public sealed class ControllerTests
{
    /// <summary>
    /// Times are in seconds from the start passed to Watch; null means that the event did not
    /// happen.
    /// </summary>
    private sealed record Trace(int Swings, double? FirstBlockAfter, double? SwingAfter);

    // Holds the key for the given time and watches the bat until a second after the release.
    private static Trace HoldKey(MatchRig rig, Key key, double seconds)
    {
        var start = rig.Now;
        rig.Input.Hold(key);
        var trace = Watch(rig, start, seconds);
        rig.Input.Release(key);
        // The original start is passed on, so a swing after the release is still timed from the
        // key press: a 0.1 s tap gives a little over 0.1, not 0.
        var after = Watch(rig, start, 1);
        return new Trace(trace.Swings + after.Swings, trace.FirstBlockAfter ?? after.FirstBlockAfter, trace.SwingAfter ?? after.SwingAfter);
    }

    private static Trace Watch(MatchRig rig, double start, double seconds)
    {
        var swings = 0;
        double? firstBlock = null, swing = null;
        // Taking the state beforehand keeps a swing already under way from being counted as a new
        // one.
        var wasSwinging = rig.Bat.isSwinging;
        // The tiny margin keeps rounding in the summed tick times from adding an extra step.
        var end = rig.Now + seconds - 1e-9;
        while (rig.Now < end)
        {
            rig.Host.Step();
            if (rig.Bat.isBlock && firstBlock is null)
                firstBlock = rig.Now - start;
            // Only the change from not swinging to swinging counts, so a swing lasting many ticks
            // is one swing.
            if (rig.Bat.isSwinging && !wasSwinging)
            {
                swings++;
                swing ??= rig.Now - start;
            }
            wasSwinging = rig.Bat.isSwinging;
        }
        return new Trace(swings, firstBlock, swing);
    }

    [Fact]
    public void A_quick_arrow_tap_swings_once_on_release()
    {
        var rig = new MatchRig();

        var trace = HoldKey(rig, Key.Left, 0.1);

        Assert.Equal(1, trace.Swings);
        // The swing must begin within 2 ms of the release, and not at the press.
        Assert.InRange(trace.SwingAfter!.Value, 0.1, 0.102);
        Assert.Null(trace.FirstBlockAfter);
        Assert.Equal(SpawnPosition.Left, rig.Bat.BatLocation);
    }

    [Fact]
    public void An_arrow_held_a_little_blocks_from_a_fifth_of_a_second_and_swings_on_release()
    {
        var rig = new MatchRig();

        // 0.3 s is past the 0.2 s at which blocking starts, yet short enough for the release to
        // swing; the 0.8 s of the next test is not.
        var trace = HoldKey(rig, Key.Right, 0.3);

        Assert.InRange(trace.FirstBlockAfter!.Value, 0.2, 0.202);
        Assert.Equal(1, trace.Swings);
        Assert.InRange(trace.SwingAfter!.Value, 0.3, 0.302);
    }

    [Fact]
    public void An_arrow_held_long_only_blocks()
    {
        var rig = new MatchRig();

        var trace = HoldKey(rig, Key.Up, 0.8);

        Assert.NotNull(trace.FirstBlockAfter);
        Assert.Equal(0, trace.Swings);
        Assert.Equal(SpawnPosition.Middle, rig.Bat.BatLocation);
    }

    /// <summary>
    /// The cases sit on either side of the thirds of 1280 px, at 426.67 and 853.33: 426 is left and
    /// 427 middle, 853 middle and 854 right.
    /// </summary>
    [Theory]
    [InlineData(100f, SpawnPosition.Left)]
    [InlineData(426f, SpawnPosition.Left)]
    [InlineData(427f, SpawnPosition.Middle)]
    [InlineData(640f, SpawnPosition.Middle)]
    [InlineData(853f, SpawnPosition.Middle)]
    [InlineData(854f, SpawnPosition.Right)]
    [InlineData(1200f, SpawnPosition.Right)]
    public void A_held_touch_blocks_in_its_third_of_the_screen(float x, SpawnPosition lane)
    {
        var rig = new MatchRig();
        var at = new Vector2(x, 360);
        rig.Input.PutDown(0, at);
        // The finger is also set as the pointer, as the two are separate inputs in the script.
        rig.Input.SetPointer(at, true);

        rig.Host.StepSeconds(0.3);

        Assert.True(rig.Bat.isBlock);
        Assert.Equal(lane, rig.Bat.BatLocation);
    }

    [Fact]
    public void A_held_touch_does_not_block_with_a_second_finger_on_the_screen()
    {
        var rig = new MatchRig();
        var at = new Vector2(1200, 360);
        rig.Input.PutDown(0, at);
        rig.Input.PutDown(1, at + new Vector2(-60, 0));
        rig.Input.SetPointer(at, true);

        // The same 0.3 s hold in the right third blocks with one finger, so the second finger
        // alone makes the difference.
        rig.Host.StepSeconds(0.3);

        Assert.False(rig.Bat.isBlock);
    }

    [Fact]
    public void With_the_swing_input_method_keys_and_swipes_do_not_move_the_bat()
    {
        var rig = new MatchRig();
        Settings.inputMethod = InputMethod.Swing;
        // A controller held still between the zones: it neither strikes nor blocks.
        var controller = new FakeMotionSensor();
        controller.Face(30);
        rig.Host.Runtime.Services.Set<IMotionSensor>(controller);
        MotionSwingScene.AddTo(rig.Host.Runtime, rig.Bat, rig.Spawner.ballPool);

        // The tap, the long hold and the swipe are the inputs that move the bat in the other
        // tests.
        var tap = HoldKey(rig, Key.Left, 0.1);
        var hold = HoldKey(rig, Key.Right, 0.8);
        rig.Input.SetPointer(new Vector2(300, 360), true);
        rig.Host.Step();
        for (var i = 1; i <= 10; i++)
        {
            rig.Input.SetPointer(new Vector2(300 + 40 * i, 360), true);
            rig.Host.Step();
        }
        rig.Input.SetPointer(new Vector2(700, 360), false);
        var swipe = Watch(rig, rig.Now, 0.5);

        // Swing counts cannot be negative, so the sum is zero only if each is; likewise the chain
        // below is null only if all three are.
        Assert.Equal(0, tap.Swings + hold.Swings + swipe.Swings);
        Assert.Null(tap.FirstBlockAfter ?? hold.FirstBlockAfter ?? swipe.FirstBlockAfter);
    }

    [Fact]
    public void A_swipe_swings_in_its_direction()
    {
        var rig = new MatchRig();
        rig.Input.SetPointer(new Vector2(300, 360), true);
        rig.Host.Step();
        for (var i = 1; i <= 10; i++)
        {
            // Ten steps of 40 px carry the pointer from 300 to 700.
            rig.Input.SetPointer(new Vector2(300 + 40 * i, 360), true);
            rig.Host.Step();
        }
        // No tick is run here. Watch must see the release tick itself, or the bat would already be
        // swinging when it takes its first reading and the swing would go uncounted.
        rig.Input.SetPointer(new Vector2(700, 360), false);

        var trace = Watch(rig, rig.Now, 0.5);

        Assert.Equal(1, trace.Swings);
        Assert.Equal(SpawnPosition.Right, rig.Bat.BatLocation);
    }

    // A stall longer than EngineTime.MaxDeltaTime costs game time but not the approach sound, which plays on.
    [Theory]
    [InlineData(0)]
    [InlineData(0.25)]
    public void A_tap_within_one_late_tick_is_not_lost_and_is_judged_at_its_release(double stallAfterBowling)
    {
        var rig = new MatchRig();
        rig.Deliver(SpawnPosition.Left);
        // Real time is used because a stall makes game time fall behind, and the delivery is
        // judged against the sound.
        var bowled = rig.Host.Time.RealTime;
        rig.StepToAfterDelivery(0.8);
        rig.Host.Clock.Advance(stallAfterBowling);
        rig.Host.StepUntil(() => rig.Host.Time.RealTime - bowled >= 1.49 - 1e-9);

        // A 40 ms frame holds the next tick (at 1.53 s, four runs); the tap went down and up during it, released at 1.50 s.
        rig.Host.Clock.Advance(0.039);
        rig.Input.PressBetweenTicks(Key.Left, downAgo: 0.06, upAgo: 0.03);
        // Both the press and the release lie between two ticks, so the key is up at either end;
        // this one step must still start the swing.
        rig.Host.Step();

        Assert.True(rig.Bat.isSwinging);
        // The release 0.03 s before the tick at 1.53 s gives 1.50 s. The tolerance of 1.5 ms rules
        // out judging at the time of the tick.
        Assert.Equal(1.5, CricketManager.JudgedTime, 0.0015);
        Assert.Equal(FailReason.Success, CricketManager.FailReason);
        Assert.Contains(rig.Events, e => e.Name == CricketEventNames.HitSwing);
    }
}
