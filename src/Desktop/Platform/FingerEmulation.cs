using System.Numerics;
using Pellworth.Engine;

namespace Pellworth.Desktop.Platform;

/// <summary>
/// Multi-finger gestures with a mouse: when the left button goes down while a digit key 2 to 5 is held,
/// the pointer becomes that many fingers side by side, <see cref="Spacing"/> px apart to the right of it,
/// moving with the pointer until the button is released. The count is fixed at the press.
/// </summary>
internal sealed class FingerEmulation
{
    public const float Spacing = 60;
    public const int MinFingers = 2;
    public const int MaxFingers = 5;

    private int fingers;
    private bool buttonWasHeld;
    private Vector2 last;

    /// <summary>The most fingers asked for by the digit keys held in <paramref name="state"/>, or 0.</summary>
    public static int RequestedFingers(InputState state)
    {
        for (var count = MaxFingers; count >= MinFingers; count--)
        {
            if (state.GetKey(Key.Digit0 + count))
                return count;
        }
        return 0;
    }

    /// <summary>Adds this tick's emulated touches (finger ids 0 upwards) for a pointer at <paramref name="pointer"/> (pixels, y up).</summary>
    public void AddTouches(InputState state, int requestedFingers, Vector2 pointer, bool buttonHeld)
    {
        var pressed = buttonHeld && !buttonWasHeld;
        buttonWasHeld = buttonHeld;
        if (fingers == 0)
        {
            if (!pressed || requestedFingers < MinFingers || requestedFingers > MaxFingers)
                return;
            fingers = requestedFingers;
            last = pointer;
            Add(state, pointer, Vector2.Zero, TouchPhase.Began);
            return;
        }
        if (!buttonHeld)
        {
            Add(state, last, Vector2.Zero, TouchPhase.Ended);
            fingers = 0;
            return;
        }
        var delta = pointer - last;
        last = pointer;
        Add(state, pointer, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
    }

    private void Add(InputState state, Vector2 pointer, Vector2 delta, TouchPhase phase)
    {
        for (var i = 0; i < fingers; i++)
            state.AddTouch(new Touch(i, pointer + new Vector2(Spacing * i, 0), delta, phase));
    }
}
