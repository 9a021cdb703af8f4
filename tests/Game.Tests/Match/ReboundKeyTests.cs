using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Match;

namespace Pellworth.Game.Tests.Match;

/// <summary>Strike keys the player chose: they strike and block on their side, judged to the millisecond; the old key does nothing.</summary>
public sealed class ReboundKeyTests : IDisposable
{
    public void Dispose() => Settings.ResetToDefaults();

    [Fact]
    public void A_tap_of_the_chosen_key_is_judged_at_its_release_and_strikes_on_its_side()
    {
        var rig = new MatchRig();
        Assert.True(KeyBindings.TryBind(KeyAction.StrikeLeft, Key.J, out _));
        Assert.True(KeyBindings.TryBind(KeyAction.StrikeRight, Key.Left, out _));
        rig.Deliver(SpawnPosition.Right);
        rig.StepToAfterDelivery(1.49);

        // Down and up between two ticks 10 ms apart: the release, at 1.500 s, is the stroke's time.
        rig.Host.Clock.Advance(0.009);
        rig.Input.PressBetweenTicks(Key.Left, downAgo: 0.05, upAgo: 0.0);
        rig.Host.Step();

        Assert.True(rig.Bat.isSwinging);
        Assert.Equal(SpawnPosition.Right, rig.Bat.BatLocation);
        Assert.Equal(1.5, CricketManager.JudgedTime, 0.001);
        Assert.Equal(FailReason.Success, CricketManager.FailReason);
    }

    [Fact]
    public void A_chosen_key_let_go_before_the_tick_that_reads_it_is_judged_at_its_release()
    {
        var rig = new MatchRig();
        Assert.True(KeyBindings.TryBind(KeyAction.StrikeLeft, Key.J, out _));
        rig.Deliver(SpawnPosition.Left);
        rig.StepToAfterDelivery(1.49);

        // Released at 1.500 s, read by a tick 8 ms later (a frame held it).
        rig.Host.Clock.Advance(0.017);
        rig.Input.PressBetweenTicks(Key.J, downAgo: 0.05, upAgo: 0.008);
        rig.Host.Step();

        Assert.Equal(1.5, CricketManager.instance!.LastStroke!.JudgedTime, 0.001);
    }

    [Fact]
    public void The_key_given_up_strikes_no_more_and_the_new_one_held_blocks()
    {
        var rig = new MatchRig();
        Assert.True(KeyBindings.TryBind(KeyAction.StrikeMiddle, Key.K, out _));

        rig.Input.Hold(Key.Up);
        rig.Host.StepSeconds(0.1);
        rig.Input.Release(Key.Up);
        rig.Host.StepSeconds(0.5);
        Assert.False(rig.Bat.isSwinging);

        rig.Input.Hold(Key.K);
        rig.Host.StepSeconds(0.3);
        Assert.True(rig.Bat.isBlock);
        Assert.Equal(SpawnPosition.Middle, rig.Bat.BatLocation);
    }
}
