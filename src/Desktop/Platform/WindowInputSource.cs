using Pellworth.Engine;

namespace Pellworth.Desktop.Platform;

/// <summary>
/// The window's input at every tick, on the tick thread: the window thread's latest <see cref="WindowSample"/> (the
/// screen is resized to it) and the presses and releases of keys and the left mouse button, which come with their own
/// times from <see cref="IInputEvents"/> while the window has the focus (see <see cref="X11InputEvents"/> why);
/// without them, key and button states are sampled once a tick. Positions are in pixels with y upwards; the mouse is
/// the primary pointer. A button's press or release waits for a sample polled after it (a key's never waits), so that
/// it is applied where the pointer then was: the window thread may be drawing a frame when the pointer moves and then
/// clicks. The window layer raylib is built on here (GLFW 3.4 for X11) has no touch input: its touch
/// point 0 only mirrors the mouse, and the X server hands a touch screen's first finger to us as the mouse. Touches
/// are therefore not read from the window; multi-finger gestures come from <see cref="FingerEmulation"/>, which makes
/// touch available on every desktop. The first gamepad is played as keys (<see cref="GamepadKeys"/>).
/// </summary>
internal sealed class WindowInputSource : IInputSource, IDisposable
{
    private readonly SharedWindowSample window;
    private readonly Screen screen;
    private readonly IInputEvents? events;
    private readonly WindowSample sample = new();
    private readonly FingerEmulation fingers = new();
    private readonly List<TimedInput> drained = new();
    private readonly List<TimedInput> buttons = new();
    private readonly GamepadKeys pad;

    public WindowInputSource(SharedWindowSample window, Screen screen, IInputEvents? events)
    {
        this.window = window;
        this.screen = screen;
        this.events = events;
        pad = new GamepadKeys(sample.Pad);
    }

    public void Poll(InputState state, EngineTime time)
    {
        window.CopyTo(sample);
        screen.Resize(sample.Width, sample.Height);
        state.BeginSample(time.Time);
        var pointer = sample.Pointer;
        if (events is null)
        {
            var map = RaylibKeys.Map;
            for (var i = 0; i < map.Length; i++)
                state.SetKey(map[i].Key, sample.Keys[i] || pad.Holds(map[i].Key));
            state.SetPointer(pointer, sample.ButtonHeld);
        }
        else
        {
            state.SetPointerPosition(pointer);
            ApplyEvents(events, state, time);
        }
        // The pad is read once a tick: its presses carry this tick's time.
        pad.Poll(state, time.Time);
        state.TouchSupported = true;
        fingers.AddTouches(state, FingerEmulation.RequestedFingers(state), pointer, state.GetPointer());
    }

    public void Dispose() => events?.Dispose();

    // An event's game time is the tick's less how long before the tick it came; keys held when the focus goes are let go.
    private void ApplyEvents(IInputEvents source, InputState state, EngineTime time)
    {
        drained.Clear();
        source.Drain(drained);
        if (!sample.Focused)
        {
            buttons.Clear();
            foreach (var (key, _) in RaylibKeys.Map)
                state.AddKeyEvent(key, false, time.Time);
            state.AddPointerEvent(false, time.Time);
            return;
        }
        foreach (var input in drained)
        {
            if (input.Key is { } key)
                state.AddKeyEvent(key, input.Pressed, GameTime(input, time));
            else
                buttons.Add(input);
        }
        // One press and what follows it a tick, so that two clicks read in one tick stay two.
        var applied = 0;
        var pressed = false;
        var released = false;
        while (applied < buttons.Count && buttons[applied].Time <= sample.Time)
        {
            var button = buttons[applied];
            if (button.Pressed && (pressed || released))
                break;
            state.AddPointerEvent(button.Pressed, GameTime(button, time));
            pressed |= button.Pressed;
            released |= !button.Pressed;
            applied++;
        }
        buttons.RemoveRange(0, applied);
    }

    private static double GameTime(TimedInput input, EngineTime time) => time.Time - Math.Max(0, time.RealTime - input.Time);
}
