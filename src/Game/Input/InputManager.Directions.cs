using System.Numerics;

namespace Pellworth.Game.Input;

public sealed partial class InputManager
{
    /// <summary>Half-width of the left and right sectors (degrees); the up and down sectors use <see cref="angleRange"/>.</summary>
    private const float HorizontalHalfWidth = 60;

    /// <summary>A tap (<see cref="InputAction.Click"/>) up to <see cref="minSwipeDist"/>, else the swipe in that direction; a swipe cancels a pending tap.</summary>
    public InputAction CalculateSwipe(Vector2 v)
    {
        if (!(v.Length() > minSwipeDist))
            return InputAction.Click;
        oneFinger.ResetTap();
        return Classify(v, InputAction.SwipeRight, InputAction.SwipeLeft, InputAction.SwipeUp, InputAction.SwipeDown, InputAction.Null);
    }

    /// <summary><see cref="InputAction.Pressed"/> up to <see cref="minSwipeDist"/> or on a sector border, else the drag in that direction.</summary>
    public InputAction CalculateDrag(Vector2 v)
    {
        if (!(v.Length() > minSwipeDist))
            return InputAction.Pressed;
        return Classify(v, InputAction.DragRight, InputAction.DragLeft, InputAction.DragUp, InputAction.DragDown, InputAction.Pressed);
    }

    private InputAction Classify(Vector2 v, InputAction right, InputAction left, InputAction up, InputAction down, InputAction border)
    {
        var alpha = AngleDegrees(v, xAxis);
        if (alpha < HorizontalHalfWidth)
            return right;
        if (180 - alpha < HorizontalHalfWidth)
            return left;
        var beta = AngleDegrees(v, yAxis);
        if (beta < angleRange)
            return up;
        if (180 - beta < angleRange)
            return down;
        return border;
    }

    /// <summary>Unsigned angle between two directions in degrees; 0 when either is (nearly) the zero vector.</summary>
    private static float AngleDegrees(Vector2 a, Vector2 b)
    {
        var lengths = a.Length() * b.Length();
        if (!(lengths > 0.00001f))
            return 0;
        var cos = Math.Clamp(Vector2.Dot(a, b) / lengths, -1f, 1f);
        return MathF.Acos(cos) * (180 / MathF.PI);
    }
}
