/*
 * Checks how FingerEmulation turns one pointer and a held digit into several touches. The direct
 * tests go through Sample, which feeds one poll at a time to the same emulation and state; a
 * touch's phase depends on the polls before it, so the order of calls within a test matters. The
 * last theory puts the emulation behind an input source, EmulatedMouse, and lets a Runtime with an
 * InputManager recognise the gesture.
 */
using System.Numerics;
using Pellworth.Desktop.Platform;
using Pellworth.Engine;
using Pellworth.Game.Input;

namespace Pellworth.Desktop.Tests.Platform;

public class FingerEmulationTests
{
    private readonly FingerEmulation emulation = new();
    private readonly InputState state = new();

    private IReadOnlyList<Touch> Sample(int requested, Vector2 pointer, bool button)
    {
        state.BeginSample(0);
        emulation.AddTouches(state, requested, pointer, button);
        return state.Touches;
    }

    [Fact]
    public void PressWithADigitHeldBecomesThatManyFingersThatMoveAndLiftTogether()
    {
        var began = Sample(3, new Vector2(100, 200), true);
        // The fingers stand in a row to the right of the pointer, 60 apart: x is 100, 160 and 220.
        Assert.Equal([new Vector2(100, 200), new Vector2(160, 200), new Vector2(220, 200)], began.Select(t => t.Position));
        Assert.All(began, t => Assert.Equal(TouchPhase.Began, t.Phase));
        Assert.Equal([0, 1, 2], began.Select(t => t.FingerId));

        // The count is fixed at the press: letting go of the digit changes nothing.
        Assert.All(Sample(0, new Vector2(100, 200), true), t => Assert.Equal(TouchPhase.Stationary, t.Phase));
        var moved = Sample(0, new Vector2(90, 250), true);
        Assert.All(moved, t => Assert.Equal((TouchPhase.Moved, new Vector2(-10, 50)), (t.Phase, t.DeltaPosition)));

        // The pointer has jumped to (0, 0) with the button up, yet the touches end where they were
        // last held: x 90, 150 and 210 at y 250. One sample later they are gone.
        var ended = Sample(0, new Vector2(0, 0), false);
        Assert.Equal([new Vector2(90, 250), new Vector2(150, 250), new Vector2(210, 250)], ended.Select(t => t.Position));
        Assert.All(ended, t => Assert.Equal(TouchPhase.Ended, t.Phase));
        Assert.Empty(Sample(0, new Vector2(0, 0), false));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(6)]
    public void WithoutADigitFromTwoToFiveThePointerStaysAPointer(int requested)
    {
        Assert.Empty(Sample(requested, Vector2.Zero, true));
        Assert.Empty(Sample(requested, Vector2.Zero, false));
    }

    [Fact]
    public void DigitPressedDuringAHoldWaitsForTheNextPress()
    {
        // This press comes without a digit, so it stays a pointer press until the button is let
        // go; the 4 counts only from the press after that.
        Sample(0, Vector2.Zero, true);
        Assert.Empty(Sample(4, Vector2.Zero, true));
        Sample(4, Vector2.Zero, false);
        Assert.Equal(4, Sample(4, Vector2.Zero, true).Count);
    }

    [Fact]
    public void TheHighestDigitHeldWins()
    {
        state.BeginSample(0);
        state.SetKey(Key.Digit2, true);
        state.SetKey(Key.Digit4, true);
        Assert.Equal(4, FingerEmulation.RequestedFingers(state));
        state.SetKey(Key.Digit4, false);
        state.SetKey(Key.Digit2, false);
        state.SetKey(Key.Digit1, true);
        Assert.Equal(0, FingerEmulation.RequestedFingers(state));
    }

    [Theory]
    [InlineData(3, -300, 0, InputAction.TrippleFingerSwipeLeft)]
    [InlineData(2, 0, 250, InputAction.DoubleFingerSwipeUp)]
    [InlineData(5, 0, 0, InputAction.FiveFingerTap)]
    public void EmulatedGesturesReachTheRecogniser(int fingers, float dx, float dy, InputAction expected)
    {
        var clock = new VirtualClock();
        var source = new EmulatedMouse();
        var runtime = new Runtime(clock, source);
        var manager = runtime.CreateObject("InputManager").AddComponent<InputManager>();
        var reported = new List<InputAction>();
        void Tick(int ticks = 1)
        {
            // The input is read after each 1 ms tick, so a gesture that stayed current for two
            // ticks would be listed twice and fail the test.
            for (var i = 0; i < ticks; i++)
            {
                clock.Advance(0.001);
                runtime.Tick();
                if (manager.currentInput != InputAction.Null)
                    reported.Add(manager.currentInput);
            }
        }

        Tick(1000);
        source.Fingers = fingers;
        source.Button = true;
        var from = new Vector2(400, 300);
        // 101 ticks carry the pointer from the start to the full offset: a dx of -300 is 3 to the
        // left per tick, and an offset of zero holds still for the tap.
        for (var i = 0; i <= 100; i++)
        {
            source.Pointer = from + new Vector2(dx, dy) * i / 100;
            Tick();
        }
        source.Button = false;
        // A further second of ticks lets a late or a second report show up.
        Tick(1000);

        Assert.Equal([expected], reported);
    }

    private sealed class EmulatedMouse : IInputSource
    {
        private readonly FingerEmulation emulation = new();

        public int Fingers { get; set; }
        public Vector2 Pointer { get; set; }
        public bool Button { get; set; }

        public void Poll(InputState state, EngineTime time)
        {
            state.BeginSample(0);
            state.SetPointer(Pointer, Button);
            state.TouchSupported = true;
            emulation.AddTouches(state, Fingers, Pointer, Button);
        }
    }
}
