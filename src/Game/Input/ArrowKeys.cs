using Pellworth.Engine;

namespace Pellworth.Game.Input;

/// <summary>The four arrow keys, the menus' moves, each with the swipe its tap stands for; the strokes are the player's keys (StrikeKeys).</summary>
public static class ArrowKeys
{
    public static readonly (Key Key, InputAction Tap)[] Taps =
    [
        (Key.Right, InputAction.SwipeRight), (Key.Left, InputAction.SwipeLeft),
        (Key.Up, InputAction.SwipeUp), (Key.Down, InputAction.SwipeDown),
    ];

    /// <summary>
    /// In the menus an arrow is one step however long it was held: the swipe it stands for (a tap of the key, or a
    /// swipe of the mouse) or, after a hold the recogniser reports nothing for, the key let go this tick.
    /// </summary>
    public static bool Stepped(InputState input, InputAction action, InputAction swipe)
    {
        if (action == swipe)
            return true;
        foreach (var (key, tap) in Taps)
        {
            if (tap == swipe && input.GetKeyUp(key))
                return true;
        }
        return false;
    }

    /// <summary>Game time of the latest arrow press of this tick; null when no arrow went down.</summary>
    public static double? LatestPress(InputState input)
    {
        double? latest = null;
        foreach (var (key, _) in Taps)
            latest = LaterPress(input, key, latest);
        return latest;
    }

    /// <summary>The later of <paramref name="latest"/> and the press of <paramref name="key"/> this tick, if it went down.</summary>
    public static double? LaterPress(InputState input, Key key, double? latest) =>
        input.GetKeyDown(key) ? Math.Max(latest ?? double.NegativeInfinity, input.KeyDownTime(key)) : latest;
}
