/*
 * Checks how WindowInputSource joins two feeds into the Runtime's input: the sample the window
 * publishes, and key and button events that carry their own times. Each test chooses its events
 * with Use, changes the one shared sample and calls Tick, which publishes it, moves the virtual
 * clock on and runs a tick. An event's time against the sample's Time decides whether a button
 * press is applied in that tick.
 */
using System.Numerics;
using Pellworth.Desktop.Platform;
using Pellworth.Engine;

namespace Pellworth.Desktop.Tests.Platform;

public sealed class WindowInputSourceTests
{
    private readonly VirtualClock clock = new();
    private readonly Runtime runtime;
    private readonly SharedWindowSample window = new();
    private readonly WindowSample sample = new() { Width = 800, Height = 600, Focused = true };

    public WindowInputSourceTests() => runtime = new Runtime(clock);

    private InputState Input => runtime.Input;

    private void Use(IInputEvents? events) => runtime.InputSource = new WindowInputSource(window, runtime.Screen, events);

    // The window thread's poll, then a tick on the tick thread's side, at clock time plus seconds.
    private void Tick(double seconds)
    {
        window.Publish(sample);
        // Seconds add up over the calls: after Tick(0) and Tick(0.01) an event at 0.0072 lies
        // between the two ticks.
        clock.Advance(seconds);
        runtime.Tick();
    }

    [Fact]
    public void TheWindowsSampleAndItsTimedEventsReachTheTickWithTheirOwnTimes()
    {
        var events = new ScriptedEvents();
        Use(events);
        Tick(0);
        sample.Pointer = new Vector2(10, 590);
        // The window was sampled after both events, so the press at 0.0081 need not wait for
        // another sample.
        sample.Time = 0.009;
        events.Add(new TimedInput(Key.Space, true, 0.0072, 7));
        events.Add(new TimedInput(null, true, 0.0081, 8));
        Tick(0.01);

        Assert.Equal((800, 600), (runtime.Screen.Width, runtime.Screen.Height));
        Assert.Equal(new Vector2(10, 590), Input.PointerPosition);
        Assert.True(Input.GetKeyDown(Key.Space));
        Assert.Equal(0.0072, Input.KeyDownTime(Key.Space), 9);
        Assert.True(Input.GetPointerDown());
        Assert.Equal(0.0081, Input.PointerDownTime, 9);

        // The focus gone, what was held is let go at that tick.
        sample.Time = 0.019;
        sample.Focused = false;
        // This key goes down after the sample that lost the focus, but before the tick at 0.02; it
        // must not end up held.
        events.Add(new TimedInput(Key.Return, true, 0.0195, 19));
        Tick(0.01);
        Assert.True(Input.GetKeyUp(Key.Space));
        Assert.False(Input.GetPointer());
        Assert.False(Input.GetKey(Key.Return));
    }

    [Fact]
    public void AButtonWaitsForTheWindowToBeSampledAfterItAndTwoClicksInOneTickStayTwo()
    {
        var events = new ScriptedEvents();
        Use(events);
        Tick(0);
        // The window thread was drawing when the pointer moved and clicked: the click is not applied at the old place.
        sample.Pointer = new Vector2(100, 100);
        // The sample is older than the press at 0.004, so the button events must wait in the
        // source, although Drain has already handed them over.
        sample.Time = 0.003;
        events.Add(new TimedInput(null, true, 0.004, 4));
        events.Add(new TimedInput(null, false, 0.005, 5));
        events.Add(new TimedInput(null, true, 0.006, 6));
        events.Add(new TimedInput(null, false, 0.007, 7));
        Tick(0.01);
        Assert.False(Input.GetPointerDown());

        sample.Pointer = new Vector2(640, 300);
        // Now the sample is later than all four events. One tick takes the press at 0.004 with its
        // release, and the second click is left for the next tick.
        sample.Time = 0.0105;
        Tick(0.001);
        Assert.Equal(new Vector2(640, 300), Input.PointerPosition);
        Assert.True(Input.GetPointerDown() && Input.GetPointerUp());
        Assert.Equal(0.004, Input.PointerDownTime, 9);
        Assert.Equal(0.005, Input.PointerUpTime, 9);
        Tick(0.001);
        Assert.True(Input.GetPointerDown() && Input.GetPointerUp());
        Assert.Equal(0.006, Input.PointerDownTime, 9);
        Assert.Equal(0.007, Input.PointerUpTime, 9);
    }

    [Fact]
    public void WithoutTimedEventsTheSampledKeysButtonAndPadAreRead()
    {
        Use(null);
        Tick(0);
        // The sample's Keys follow the order of RaylibKeys.Map, so a key's index in the map is its
        // place in the sample.
        sample.Keys[Array.FindIndex(RaylibKeys.Map, k => k.Key == Key.Space)] = true;
        sample.ButtonHeld = true;
        sample.Pad.Available = true;
        sample.Pad.Set(PadButton.Y, true);
        Tick(0.01);

        Assert.True(Input.GetKeyDown(Key.Space));
        // With no event to give a time, the press gets the tick's own.
        Assert.Equal(runtime.Time.Time, Input.KeyDownTime(Key.Space));
        Assert.True(Input.GetPointerDown());
        Assert.True(Input.GetKeyDown(GamepadKeys.Keys[PadButton.Y]));
        Assert.True(Input.GamepadConnected);
    }

    private sealed class ScriptedEvents : IInputEvents
    {
        private readonly List<TimedInput> pending = new();

        public void Add(TimedInput input) => pending.Add(input);

        public void Drain(List<TimedInput> into)
        {
            into.AddRange(pending);
            // Emptied once handed over, so an event is delivered only once.
            pending.Clear();
        }

        public void Dispose()
        {
        }
    }
}
