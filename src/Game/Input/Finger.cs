using System.Numerics;
using Pellworth.Engine;

namespace Pellworth.Game.Input;

/// <summary>
/// One finger of the gesture under way, read from the tick's touch list. The touch is looked up at
/// <see cref="fingerIndex"/>, the index it had when it began; when that index now points past the end
/// of the list or at another finger (one that lifted earlier shifted the list), the touch is found by
/// its finger id instead, and a finger no longer in the list keeps its last known position and is not moving.
/// </summary>
public sealed class Finger
{
    private readonly InputState input;
    private Vector2 lastKnownPosition;

    public Finger(InputState input, int fingerId, int fingerIndex, Vector2 position)
    {
        this.input = input;
        FingerId = fingerId;
        this.fingerIndex = fingerIndex;
        startPressPosition = position;
        lastKnownPosition = position;
    }

    public readonly Vector2 startPressPosition;
    public readonly int fingerIndex;
    public InputAction action;

    public int FingerId { get; }

    public bool IsMoving => Find() is { Phase: TouchPhase.Moved };

    public Vector2 CurrentPosition
    {
        get
        {
            if (Find() is { } touch)
                lastKnownPosition = touch.Position;
            return lastKnownPosition;
        }
    }

    public Vector2 DeltaPosition => CurrentPosition - startPressPosition;

    private Touch? Find()
    {
        var touches = input.Touches;
        if (fingerIndex >= 0 && fingerIndex < touches.Count && touches[fingerIndex].FingerId == FingerId)
            return touches[fingerIndex];
        foreach (var touch in touches)
        {
            if (touch.FingerId == FingerId)
                return touch;
        }
        return null;
    }
}
