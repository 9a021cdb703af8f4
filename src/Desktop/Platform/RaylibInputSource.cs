using System.Numerics;
using Pellworth.Engine;
using Raylib_cs;

namespace Pellworth.Desktop.Platform;

/// <summary>Samples the window's keys, mouse and touch points at every tick; positions become pixels with y upwards.</summary>
internal sealed class RaylibInputSource : IInputSource
{
    private readonly Dictionary<int, Vector2> lastTouches = new();
    private readonly Dictionary<int, Vector2> currentTouches = new();

    public void Poll(InputState state, EngineTime time)
    {
        Raylib.PollInputEvents();
        state.BeginSample();
        foreach (var (key, native) in RaylibKeys.Map)
            state.SetKey(key, Raylib.IsKeyDown(native));

        var height = Raylib.GetScreenHeight();
        var mouse = Raylib.GetMousePosition();
        state.SetPointer(new Vector2(mouse.X, height - mouse.Y), Raylib.IsMouseButtonDown(MouseButton.Left));
        PollTouches(state, height);
    }

    private void PollTouches(InputState state, int height)
    {
        currentTouches.Clear();
        var count = Raylib.GetTouchPointCount();
        // With a mouse only, the window reports the pointer as touch point 0 while no real touch exists.
        state.TouchSupported = count > 0 || lastTouches.Count > 0;
        for (var i = 0; i < count; i++)
        {
            var p = Raylib.GetTouchPosition(i);
            currentTouches[Raylib.GetTouchPointId(i)] = new Vector2(p.X, height - p.Y);
        }
        foreach (var (id, position) in currentTouches)
        {
            if (lastTouches.TryGetValue(id, out var last))
            {
                var phase = last == position ? TouchPhase.Stationary : TouchPhase.Moved;
                state.AddTouch(new Touch(id, position, position - last, phase));
            }
            else
            {
                state.AddTouch(new Touch(id, position, Vector2.Zero, TouchPhase.Began));
            }
        }
        foreach (var (id, last) in lastTouches)
        {
            if (!currentTouches.ContainsKey(id))
                state.AddTouch(new Touch(id, last, Vector2.Zero, TouchPhase.Ended));
        }
        lastTouches.Clear();
        foreach (var (id, position) in currentTouches)
            lastTouches[id] = position;
    }
}
