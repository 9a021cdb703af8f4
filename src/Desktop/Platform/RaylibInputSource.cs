using System.Numerics;
using Pellworth.Engine;
using Raylib_cs;

namespace Pellworth.Desktop.Platform;

/// <summary>
/// Samples the window's keys and mouse at every tick; positions become pixels with y upwards. The mouse is
/// the primary pointer. The window layer raylib is built on here (GLFW 3.4 for X11) has no touch input: its
/// touch point 0 only mirrors the mouse, and the X server hands a touch screen's first finger to us as the
/// mouse. Touches are therefore not read from the window; multi-finger gestures come from
/// <see cref="FingerEmulation"/>, which makes touch available on every desktop.
/// </summary>
internal sealed class RaylibInputSource : IInputSource
{
    private readonly FingerEmulation fingers = new();

    public void Poll(InputState state, EngineTime time)
    {
        Raylib.PollInputEvents();
        state.BeginSample();
        foreach (var (key, native) in RaylibKeys.Map)
            state.SetKey(key, RaylibKeys.IsDown(native));

        var height = Raylib.GetScreenHeight();
        var mouse = Raylib.GetMousePosition();
        var pointer = new Vector2(mouse.X, height - mouse.Y);
        var button = Raylib.IsMouseButtonDown(MouseButton.Left);
        state.SetPointer(pointer, button);
        state.TouchSupported = true;
        fingers.AddTouches(state, FingerEmulation.RequestedFingers(state), pointer, button);
    }
}
