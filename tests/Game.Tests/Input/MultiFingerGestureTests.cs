/*
 * Drives the recogniser with several touches and checks the taps, swipes, pinches, presses and
 * drags it reports. Each test builds its own GestureRig, puts fingers down, moves and lifts them,
 * then waits long enough for delayed results. The rig records only ticks whose action is not Null,
 * so an empty list means nothing was recognised. Taps appear 0.3 s after the last lift, swipes in
 * the tick of the last lift, and presses, drags and pinches while the fingers are still down. Many
 * cases run at both 1000 and 60 ticks a second to show that timing does not depend on the tick
 * rate.
 */
using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Input;

namespace Pellworth.Game.Tests.Input;

public class MultiFingerGestureTests
{
    private static readonly Vector2 centre = GestureRig.Centre;

    /// <summary>Finger 0 lands, finger 1 lands 0.05 s later, both lift together 0.15 s after the first landed.</summary>
    private static void TwoFingerTap(GestureRig rig)
    {
        rig.FingersDown((0, centre));
        rig.Wait(0.05);
        // The second finger lands in a later tick than the first, so the recogniser must let a
        // one-finger touch grow into a two-finger tap.
        rig.FingersDown((1, centre + new Vector2(60, 0)));
        rig.Wait(0.1);
        rig.FingersUp(0, 1);
    }

    private static void Tap(GestureRig rig, int fingers, double seconds = 0.1)
    {
        // Here the fingers all land in one tick and lift in one tick, unlike in TwoFingerTap.
        rig.FingersDown(GestureRig.Row(fingers, centre));
        rig.Wait(seconds);
        rig.FingersUp(GestureRig.Ids(fingers));
    }

    [Theory]
    [InlineData(1000)]
    [InlineData(60)]
    public void TwoFingerTapIsReportedAfterTheQuietTime(int tickRate)
    {
        var rig = new GestureRig(tickRate);
        TwoFingerTap(rig);
        var lifted = rig.Now;
        rig.Wait(1);

        var (time, action) = Assert.Single(rig.Reported);
        Assert.Equal(InputAction.DoubleFingerTap, action);
        // The report may come up to one and a half ticks late because time advances in whole
        // ticks: at 60 ticks a second the upper bound is 0.325 s.
        Assert.InRange(time - lifted, 0.3, 0.3 + 1.5 / tickRate);
    }

    [Theory]
    [InlineData(1000)]
    [InlineData(60)]
    public void TwoFingerTapsInQuickSuccessionAreADoubleTap(int tickRate)
    {
        var rig = new GestureRig(tickRate);
        TwoFingerTap(rig);
        // The gap of 0.1 s is shorter than the 0.3 s quiet time, so the first tap is still pending
        // and merges with the second instead of being reported alone.
        rig.Wait(0.1);
        TwoFingerTap(rig);
        rig.Wait(1);
        Assert.Equal([InputAction.DoubleFingerDoubleTap], rig.Actions);
    }

    [Theory]
    [InlineData(1000)]
    [InlineData(60)]
    public void TwoFingerTapFollowedByAThreeFingerTapRestartsTheCount(int tickRate)
    {
        var rig = new GestureRig(tickRate);
        Tap(rig, 2);
        rig.Wait(0.1);
        // A different finger count drops the pending two-finger tap; it is neither reported nor
        // counted towards a double tap.
        Tap(rig, 3);
        rig.Wait(1);
        Assert.Equal([InputAction.TrippleFingerTap], rig.Actions);
    }

    [Theory]
    [InlineData(1000)]
    [InlineData(60)]
    public void SlowMultiFingerTapReportsNoTap(int tickRate)
    {
        var rig = new GestureRig(tickRate);
        Tap(rig, 2, 0.5);
        rig.Wait(1);
        // Assert.All passes on an empty list, so this line makes sure that the hold really was
        // reported.
        Assert.NotEmpty(rig.Reported);
        Assert.All(rig.Reported, r => Assert.Equal(InputAction.DoubleFingerPressed, r.Action));
    }

    [Theory]
    [InlineData(1000, 3, -300, 0, InputAction.TrippleFingerSwipeLeft)]
    [InlineData(60, 3, -300, 0, InputAction.TrippleFingerSwipeLeft)]
    [InlineData(1000, 2, 0, 200, InputAction.DoubleFingerSwipeUp)]
    [InlineData(1000, 4, 0, -200, InputAction.FourFingerSwipeDown)]
    [InlineData(60, 5, 300, 0, InputAction.FiveFingerSwipeRight)]
    public void MultiFingerSwipeIsReportedOnceInTheTickTheLastFingerLifts(int tickRate, int fingers, float dx, float dy, InputAction expected)
    {
        var rig = new GestureRig(tickRate);
        rig.FingersDown(GestureRig.Row(fingers, centre));
        // The move goes through its midpoint, for example 150 px and then 300 px to the left.
        // Positive y is up.
        rig.FingersTo(GestureRig.Row(fingers, centre, new Vector2(dx, dy) / 2));
        rig.FingersTo(GestureRig.Row(fingers, centre, new Vector2(dx, dy)));
        rig.FingersUp(GestureRig.Ids(fingers));
        var lifted = rig.Now;
        rig.Wait(1);
        // The times are compared exactly, so the swipe must be recorded in the very tick of the
        // lift and nothing may follow it.
        Assert.Equal([(lifted, expected)], rig.Reported);
    }

    [Fact]
    public void MultiFingerSwipeDuringAPendingTapIsReportedOnce()
    {
        var rig = new GestureRig();
        Tap(rig, 2);
        rig.Wait(0.05);
        rig.FingersDown(GestureRig.Row(2, centre));
        rig.FingersTo(GestureRig.Row(2, centre, new Vector2(300, 0)));
        rig.FingersUp(0, 1);
        rig.Wait(1);
        // This form of Assert.Single counts only the given value; other actions in the list would
        // not fail the test.
        Assert.Single(rig.Actions, InputAction.DoubleFingerSwipeRight);
    }

    [Fact]
    public void SlowMultiFingerSwipeEndingAfterTheQuietTimeOfATapIsNotReplacedByTheTap()
    {
        var rig = new GestureRig();
        Tap(rig, 2);
        rig.Wait(0.1);
        rig.FingersDown(GestureRig.Row(2, centre));
        // The swipe ends about 0.35 s after the tap lifted, so the tap's 0.3 s quiet time runs out
        // while the fingers are down again. The swipe must still be the action of its release
        // tick.
        rig.Wait(0.25);
        rig.FingersTo(GestureRig.Row(2, centre, new Vector2(300, 0)));
        rig.FingersUp(0, 1);
        var lifted = rig.Now;
        rig.Wait(1);
        Assert.Contains((lifted, InputAction.DoubleFingerSwipeRight), rig.Reported);
    }

    [Fact]
    public void FingersLiftingOneAfterAnotherStillSwipeTogether()
    {
        // Each lift shifts the touch list, so the remaining fingers no longer sit at the index they began with.
        var rig = new GestureRig();
        rig.FingersDown(GestureRig.Row(3, centre));
        // A move of 80 px clears the 51.2 px minimum, so all three fingers count as swiping up
        // before the first one lifts.
        rig.FingersTo(GestureRig.Row(3, centre, new Vector2(0, 80)));
        rig.FingersUp(0);
        rig.FingersUp(1);
        rig.FingersUp(2);
        rig.Wait(1);
        Assert.Equal([InputAction.TrippleFingerSwipeUp], rig.Actions);
    }

    [Fact]
    public void FingersSwipingInDifferentDirectionsReportNothing()
    {
        var rig = new GestureRig();
        rig.FingersDown((0, centre), (1, centre + new Vector2(60, 0)));
        // Both fingers travel 200 px, far enough to swipe, but one goes up and the other down, so
        // there is no shared direction to report.
        rig.FingersTo((0, centre + new Vector2(0, 200)), (1, centre + new Vector2(60, -200)));
        rig.FingersUp(0, 1);
        rig.Wait(1);
        Assert.Empty(rig.Reported);
    }

    [Theory]
    [InlineData(0, 1, 1, InputAction.PinchOut)]
    [InlineData(1, 0, 1, InputAction.PinchOut)]
    [InlineData(0, 1, -1, InputAction.PinchIn)]
    [InlineData(-1, 0, -1, InputAction.PinchIn)]
    public void TwoFingersMovingApartOrTogetherPinch(float horizontal, float vertical, float apart, InputAction expected)
    {
        var rig = new GestureRig();
        var direction = new Vector2(horizontal, vertical);
        // The fingers start 300 px apart. After 100 steps of 1.2 px each they are 540 px apart for
        // apart = 1, or 60 px for apart = -1, so they never cross.
        var upper = centre + direction * 150;
        var lower = centre - direction * 150;
        rig.FingersDown((0, upper), (1, lower));
        rig.Wait(0.25);
        // Anything reported while the fingers were held still is dropped, leaving only what the
        // movement produces.
        rig.Reported.Clear();
        for (var step = 1; step <= 100; step++)
            rig.FingersTo((0, upper + direction * apart * 1.2f * step), (1, lower - direction * apart * 1.2f * step));
        Assert.Equal(expected, rig.Reported[^1].Action);
        // DoubleFingerPressed is allowed between pinch reports; swipes, drags or the opposite
        // pinch are not.
        Assert.DoesNotContain(rig.Actions, a => a != expected && a != InputAction.DoubleFingerPressed);
    }

    [Fact]
    public void HeldFingersPressThenDragTogether()
    {
        var rig = new GestureRig();
        rig.FingersDown(GestureRig.Row(3, centre));
        // Several fingers count as pressed within 0.3 s, earlier than the 0.4 s a single pointer
        // needs.
        rig.Wait(0.3);
        Assert.Equal(InputAction.TrippleFingerPressed, rig.Reported[^1].Action);
        rig.FingersTo(GestureRig.Row(3, centre, new Vector2(-200, 0)));
        // The drag is expected in the same tick as the move, with no further wait.
        Assert.Equal(InputAction.TrippleFingerDragLeft, rig.Reported[^1].Action);
    }

    [Fact]
    public void SixFingersGiveNothing()
    {
        var rig = new GestureRig();
        // A tap, a long hold and a swipe are tried in turn, since each takes a different route to
        // a result and all must end in Null for six fingers.
        Tap(rig, 6);
        rig.Wait(0.5);
        rig.FingersDown(GestureRig.Row(6, centre));
        rig.Wait(0.5);
        rig.FingersTo(GestureRig.Row(6, centre, new Vector2(300, 0)));
        rig.FingersUp(GestureRig.Ids(6));
        rig.Wait(1);
        Assert.Empty(rig.Reported);
    }

    [Fact]
    public void WithoutTouchSupportFingersAreIgnored()
    {
        var rig = new GestureRig();
        // The fingers are still scripted but the pointer is never pressed, so no other input can
        // produce an action.
        rig.Input.TouchSupported = false;
        Tap(rig, 2);
        rig.Wait(1);
        Assert.Empty(rig.Reported);
    }
}
