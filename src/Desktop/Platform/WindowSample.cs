using System.Numerics;

namespace Pellworth.Desktop.Platform;

/// <summary>
/// The window as its thread last polled it (<see cref="WindowSampler"/>), for the tick thread, which must not call
/// raylib: its size, the pointer, the left button, the focus, the keys held and the first gamepad.
/// </summary>
internal sealed class WindowSample
{
    /// <summary>Clock time (seconds) just before the poll: the window had every event that came before it.</summary>
    public double Time { get; set; }

    /// <summary>Size of the drawing surface in pixels.</summary>
    public int Width { get; set; }

    public int Height { get; set; }

    /// <summary>The mouse in pixels, y upwards.</summary>
    public Vector2 Pointer { get; set; }

    public bool ButtonHeld { get; set; }

    public bool Focused { get; set; }

    /// <summary>Whether each key of <see cref="RaylibKeys.Map"/> is held, in its order (read when XInput2 is missing).</summary>
    public bool[] Keys { get; } = new bool[RaylibKeys.Map.Length];

    public GamepadSample Pad { get; } = new();

    public void CopyTo(WindowSample other)
    {
        other.Time = Time;
        other.Width = Width;
        other.Height = Height;
        other.Pointer = Pointer;
        other.ButtonHeld = ButtonHeld;
        other.Focused = Focused;
        Keys.CopyTo(other.Keys, 0);
        Pad.CopyTo(other.Pad);
    }
}
