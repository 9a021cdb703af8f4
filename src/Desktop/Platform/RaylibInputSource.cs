using System.Numerics;
using Pellworth.Engine;
using Raylib_cs;

namespace Pellworth.Desktop.Platform;

/// <summary>
/// The window's input at every tick. Presses and releases of keys and the left mouse button come with their own times
/// from <see cref="X11InputEvents"/> while the window has the focus (see there why); without it, key and button
/// states are sampled once a tick. Positions come from the window, in pixels with y upwards; the mouse is the primary
/// pointer. The window layer raylib is built on here (GLFW 3.4 for X11) has no touch input: its touch point 0 only
/// mirrors the mouse, and the X server hands a touch screen's first finger to us as the mouse. Touches are therefore
/// not read from the window; multi-finger gestures come from <see cref="FingerEmulation"/>, which makes touch
/// available on every desktop. The first gamepad is played as keys (<see cref="GamepadKeys"/>).
/// </summary>
internal sealed class RaylibInputSource(X11InputEvents? events) : IInputSource, IDisposable
{
    private readonly FingerEmulation fingers = new();
    private readonly List<TimedInput> drained = new();
    private readonly GamepadKeys pad = new(new RaylibGamepad());

    public void Poll(InputState state, EngineTime time)
    {
        Raylib.PollInputEvents();
        state.BeginSample(time.Time);
        var height = Raylib.GetScreenHeight();
        var mouse = Raylib.GetMousePosition();
        var pointer = new Vector2(mouse.X, height - mouse.Y);
        if (events is null)
        {
            foreach (var (key, native) in RaylibKeys.Map)
                state.SetKey(key, RaylibKeys.IsDown(native) || pad.Holds(key));
            state.SetPointer(pointer, Raylib.IsMouseButtonDown(MouseButton.Left));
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
    private void ApplyEvents(X11InputEvents source, InputState state, EngineTime time)
    {
        drained.Clear();
        source.Drain(drained);
        if (!Raylib.IsWindowFocused())
        {
            foreach (var (key, _) in RaylibKeys.Map)
                state.AddKeyEvent(key, false, time.Time);
            state.AddPointerEvent(false, time.Time);
            return;
        }
        foreach (var input in drained)
        {
            var at = time.Time - Math.Max(0, time.RealTime - input.Time);
            if (input.Key is { } key)
                state.AddKeyEvent(key, input.Pressed, at);
            else
                state.AddPointerEvent(input.Pressed, at);
        }
    }
}
