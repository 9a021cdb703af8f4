/*
 * Drives the recogniser with the pointer and the arrow keys and checks clicks, double clicks,
 * swipes, presses and drags. Each test scripts input through its own GestureRig and reads the
 * recorded actions with their tick times. A release with little movement is held back for 0.3 s
 * because another tap may follow, whereas a swipe is reported at once in its release tick. Holding
 * for 0.4 s turns the gesture into a press or drag, which repeats every tick and leaves nothing to
 * report on release.
 */
using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Input;

namespace Pellworth.Game.Tests.Input;

public class PointerGestureTests
{
    private static readonly Vector2 centre = GestureRig.Centre;

    [Theory]
    [InlineData(1000)]
    [InlineData(60)]
    public void TapIsReportedOnceAfterTheQuietTimeNeverInTheReleaseTick(int tickRate)
    {
        var rig = new GestureRig(tickRate);
        rig.Tap(centre);
        var released = rig.Now;
        // At release it is still open whether a second tap will follow, so nothing may be reported
        // yet.
        Assert.Empty(rig.Reported);

        rig.Wait(1);

        var (time, action) = Assert.Single(rig.Reported);
        Assert.Equal(InputAction.Click, action);
        Assert.InRange(time - released, 0.3, 0.3 + 1.5 / tickRate);
    }

    [Theory]
    [InlineData(1000, 2)]
    [InlineData(1000, 3)]
    [InlineData(60, 2)]
    [InlineData(60, 3)]
    public void QuickTapsCloseTogetherAreOneDoubleClick(int tickRate, int taps)
    {
        var rig = new GestureRig(tickRate);
        for (var i = 0; i < taps; i++)
        {
            // Each tap is 10 px from the one before, well within the 51.2 px minimum, and the 0.15
            // s gaps stay under the quiet time. A third tap extends the same double click instead
            // of starting a new Click.
            rig.Tap(centre + new Vector2(10 * i, 0));
            rig.Wait(0.15);
        }
        rig.Wait(1);
        Assert.Equal([InputAction.DoubleClick], rig.Actions);
    }

    [Theory]
    [InlineData(1000)]
    [InlineData(60)]
    public void QuickTapsFartherApartThanMinSwipeDistReportOnlyTheLastAsClick(int tickRate)
    {
        var rig = new GestureRig(tickRate);
        rig.Tap(centre);
        rig.Wait(0.1);
        // At 200 px the second tap is too far away to pair with the first. It replaces the pending
        // tap, so the first one is never reported.
        rig.Tap(centre + new Vector2(200, 0));
        rig.Wait(1);
        Assert.Equal([InputAction.Click], rig.Actions);
    }

    [Theory]
    [InlineData(1000)]
    [InlineData(60)]
    public void SwipeCancelsAPendingTapAndIsReportedInItsReleaseTick(int tickRate)
    {
        var rig = new GestureRig(tickRate);
        rig.Tap(centre);
        rig.Wait(0.05);
        rig.Swipe(centre, centre + new Vector2(-300, 0));
        var released = rig.Now;
        rig.Wait(1);
        // The exact list shows both that the swipe comes in the release tick and that the earlier
        // tap does not surface later.
        Assert.Equal([(released, InputAction.SwipeLeft)], rig.Reported);
    }

    [Theory]
    [InlineData(1000)]
    [InlineData(60)]
    public void HeldPointerIsPressedEveryTickFromTheDragThresholdThenDragsFromThePressPoint(int tickRate)
    {
        var rig = new GestureRig(tickRate);
        rig.PointerDown(centre);
        var pressed = rig.Now;
        rig.Wait(0.5);

        Assert.All(rig.Reported, r => Assert.Equal(InputAction.Pressed, r.Action));
        Assert.InRange(rig.Reported[0].Time - pressed, 0.4, 0.4 + 1.5 / tickRate);
        Assert.Equal(rig.Now, rig.Reported[^1].Time);
        // Reports start at 0.4 s of a 0.5 s hold, leaving 0.1 s: about 100 ticks at 1000 a second
        // or 6 at 60. The margins absorb rounding to whole ticks.
        Assert.InRange(rig.Reported.Count, 0.1 * tickRate - 2, 0.1 * tickRate + 1);

        rig.Reported.Clear();
        rig.PointerTo(centre + new Vector2(0, 120));
        // This step is only 30 px, below the minimum distance, but 150 px from the press point, so
        // it still counts as a drag.
        rig.PointerTo(centre + new Vector2(0, 150));
        rig.PointerUp(centre + new Vector2(0, 150));
        rig.Wait(1);
        // Two moves give two drags; the release adds neither a swipe nor a click.
        Assert.Equal([InputAction.DragUp, InputAction.DragUp], rig.Actions);
    }

    [Theory]
    [InlineData(100, 100, InputAction.SwipeRight)] // 45° is within 60° of right
    [InlineData(100, -200, InputAction.SwipeDown)] // 63° below the horizontal: within 30° of down
    [InlineData(-300, 20, InputAction.SwipeLeft)]
    [InlineData(20, 300, InputAction.SwipeUp)]
    [InlineData(30, 30, InputAction.Click)] // 42 px is within minSwipeDist
    public void SwipeDirection(float dx, float dy, InputAction expected)
    {
        var rig = new GestureRig();
        rig.Swipe(centre, centre + new Vector2(dx, dy));
        rig.Wait(1);
        Assert.Equal([expected], rig.Actions);
    }

    [Theory]
    [InlineData(1000)]
    [InlineData(60)]
    public void ArrowKeyTapGivesOneSwipeOnRelease(int tickRate)
    {
        var rig = new GestureRig(tickRate);
        rig.Input.Hold(Key.Left);
        // At 0.2 s the key is released before the 0.4 s threshold, so it acts as a swipe and not
        // as a drag.
        rig.Wait(0.2);
        rig.Input.Release(Key.Left);
        rig.Tick();
        var released = rig.Now;
        rig.Wait(1);
        Assert.Equal([(released, InputAction.SwipeLeft)], rig.Reported);
    }

    [Theory]
    [InlineData(1000)]
    [InlineData(60)]
    public void HeldArrowKeyDragsEveryTickAfterTheThresholdAndGivesNothingOnRelease(int tickRate)
    {
        var rig = new GestureRig(tickRate);
        rig.Input.Hold(Key.Down);
        // The tick lets the recogniser see the key, so that pressed holds the time of that tick
        // and not of the one before.
        rig.Tick();
        var pressed = rig.Now;
        rig.Wait(1);
        var held = rig.Reported.Count;
        rig.Input.Release(Key.Down);
        rig.Wait(1);

        Assert.All(rig.Reported, r => Assert.Equal(InputAction.DragDown, r.Action));
        Assert.True(rig.Reported[0].Time - pressed > 0.4);
        // The count taken before the release must not grow in the second that follows it.
        Assert.Equal(held, rig.Reported.Count);
        // One second held less the 0.4 s threshold leaves 0.6 s of drags: about 600 ticks or 36.
        Assert.InRange(held, 0.6 * tickRate - 2, 0.6 * tickRate + 1);
    }

    [Fact]
    public void KeyResultReplacesAPointerResultOfTheSameTick()
    {
        var rig = new GestureRig();
        rig.PointerDown(centre);
        rig.Input.Hold(Key.Up);
        rig.Wait(0.1);
        // Release does not tick by itself, so the key and the pointer both end in the tick run by
        // PointerUp. The pointer alone would give SwipeRight.
        rig.Input.Release(Key.Up);
        rig.PointerUp(centre + new Vector2(300, 0));
        rig.Wait(1);
        Assert.Equal([InputAction.SwipeUp], rig.Actions);
    }

    [Fact]
    public void ASecondFingerAbandonsTheSinglePointerGesture()
    {
        var rig = new GestureRig();
        rig.PointerDown(centre);
        rig.FingersDown((0, centre));
        rig.Wait(0.05);
        rig.FingersDown((1, centre + new Vector2(60, 0)));
        // The fingers are lifted directly on the input, without a tick, so that they and the
        // pointer go up together in the PointerUp tick. A surviving pointer gesture would add a
        // Click to the list.
        rig.Input.Lift(0);
        rig.Input.Lift(1);
        rig.PointerUp(centre);
        rig.Wait(1);
        Assert.Equal([InputAction.DoubleFingerTap], rig.Actions);
    }

    [Theory]
    [InlineData(true, InputAction.DoubleClickOnButton)]
    [InlineData(false, InputAction.DoubleClick)]
    public void DoubleTapOnASelectedElementWithAnEnabledMarkerIsDoubleClickOnButton(bool markerEnabled, InputAction expected)
    {
        var rig = new GestureRig();
        var button = rig.Host.Runtime.CreateObject("Back");
        // The marker only counts while enabled; a disabled one on the selected object leaves an
        // ordinary DoubleClick.
        button.AddComponent<DoubleClickOnButtonTrigger>().Enabled = markerEnabled;
        rig.Host.Runtime.CurrentSelection = button;

        rig.Tap(centre);
        rig.Tap(centre);
        rig.Wait(1);
        Assert.Equal([expected], rig.Actions);
    }

    [Fact]
    public void InactiveRecogniserKeepsItsLastAction()
    {
        var rig = new GestureRig();
        rig.Swipe(centre, centre + new Vector2(300, 0));
        // The swipe was reported in the last tick, so currentInput still holds it when the
        // recogniser is switched off. A working one would clear it, then report DragLeft for the
        // held key.
        rig.Manager.IsActive = false;
        rig.Input.Hold(Key.Left);
        rig.Wait(1);
        Assert.Equal(InputAction.SwipeRight, rig.Manager.currentInput);
    }
}
