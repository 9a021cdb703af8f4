/*
 * Finds multi-finger gestures by lookup: the action recognised for a single finger picks a row of
 * a fixed table, and the finger count picks the entry in it. Calculate does the lookup, and the
 * methods named after an action are shorthands that pass it that action. InputManager uses the
 * class for held fingers, for lifted swipes and for finished tap sequences. Nothing is kept
 * between calls, and a miss gives Null rather than an exception, so a caller can assign the result
 * to the tick's action unchecked.
 */
namespace Pellworth.Game.Input;

/// <summary>Turns a one-finger action and a finger count (2 to 5) into the matching multi-finger action.</summary>
public static class InputCalculator
{
    /// <summary>
    /// Position carries the meaning in each row: entry 0 is the two-finger form and entry 3 the
    /// five-finger one. A new row needs four entries in this order, or Calculate returns another
    /// count's gesture or reads past the end of the array.
    /// </summary>
    private static readonly Dictionary<InputAction, InputAction[]> table = new()
    {
        [InputAction.Click] = [InputAction.DoubleFingerTap, InputAction.TrippleFingerTap, InputAction.FourFingerTap, InputAction.FiveFingerTap],
        [InputAction.DoubleClick] = [InputAction.DoubleFingerDoubleTap, InputAction.TrippleFingerDoubleTap, InputAction.FourFingerDoubleTap, InputAction.FiveFingerDoubleTap],
        [InputAction.SwipeLeft] = [InputAction.DoubleFingerSwipeLeft, InputAction.TrippleFingerSwipeLeft, InputAction.FourFingerSwipeLeft, InputAction.FiveFingerSwipeLeft],
        [InputAction.SwipeRight] = [InputAction.DoubleFingerSwipeRight, InputAction.TrippleFingerSwipeRight, InputAction.FourFingerSwipeRight, InputAction.FiveFingerSwipeRight],
        [InputAction.SwipeUp] = [InputAction.DoubleFingerSwipeUp, InputAction.TrippleFingerSwipeUp, InputAction.FourFingerSwipeUp, InputAction.FiveFingerSwipeUp],
        [InputAction.SwipeDown] = [InputAction.DoubleFingerSwipeDown, InputAction.TrippleFingerSwipeDown, InputAction.FourFingerSwipeDown, InputAction.FiveFingerSwipeDown],
        [InputAction.DragLeft] = [InputAction.DoubleFingerDragLeft, InputAction.TrippleFingerDragLeft, InputAction.FourFingerDragLeft, InputAction.FiveFingerDragLeft],
        [InputAction.DragRight] = [InputAction.DoubleFingerDragRight, InputAction.TrippleFingerDragRight, InputAction.FourFingerDragRight, InputAction.FiveFingerDragRight],
        [InputAction.DragUp] = [InputAction.DoubleFingerDragUp, InputAction.TrippleFingerDragUp, InputAction.FourFingerDragUp, InputAction.FiveFingerDragUp],
        [InputAction.DragDown] = [InputAction.DoubleFingerDragDown, InputAction.TrippleFingerDragDown, InputAction.FourFingerDragDown, InputAction.FiveFingerDragDown],
        [InputAction.Pressed] = [InputAction.DoubleFingerPressed, InputAction.TrippleFingerPressed, InputAction.FourFingerPressed, InputAction.FiveFingerPressed],
    };

    /// <summary>The <paramref name="numFinger"/>-finger form of <paramref name="action"/>; Null outside 2..5 fingers or for an action without one.</summary>
    public static InputAction Calculate(int numFinger, InputAction action)
    {
        // The range test keeps the index below within 0 to 3. Null has no row, so a caller that
        // recognised nothing gets Null back.
        if (numFinger < 2 || numFinger > 5 || !table.TryGetValue(action, out var forms))
            return InputAction.Null;
        // Three fingers with SwipeLeft read index 1, TrippleFingerSwipeLeft.
        return forms[numFinger - 2];
    }

    /// <summary>
    /// These shorthands keep Calculate's limits, so Click(1) and Click(6) both give Null.
    /// </summary>
    public static InputAction Click(int numFinger) => Calculate(numFinger, InputAction.Click);
    public static InputAction DoubleClick(int numFinger) => Calculate(numFinger, InputAction.DoubleClick);
    public static InputAction SwipeLeft(int numFinger) => Calculate(numFinger, InputAction.SwipeLeft);
    public static InputAction SwipeRight(int numFinger) => Calculate(numFinger, InputAction.SwipeRight);
    public static InputAction SwipeUp(int numFinger) => Calculate(numFinger, InputAction.SwipeUp);
    public static InputAction SwipeDown(int numFinger) => Calculate(numFinger, InputAction.SwipeDown);
    public static InputAction DragUp(int numFinger) => Calculate(numFinger, InputAction.DragUp);
    public static InputAction DragDown(int numFinger) => Calculate(numFinger, InputAction.DragDown);
    public static InputAction DragLeft(int numFinger) => Calculate(numFinger, InputAction.DragLeft);
    public static InputAction DragRight(int numFinger) => Calculate(numFinger, InputAction.DragRight);
    public static InputAction Pressed(int numFinger) => Calculate(numFinger, InputAction.Pressed);
}
