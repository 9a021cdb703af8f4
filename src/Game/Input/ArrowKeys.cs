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
    public static double? LatestPress(InputState input) => LatestPress(input, Taps.Select(t => t.Key));

    /// <summary>Game time of the latest press of one of <paramref name="keys"/> this tick; null when none went down.</summary>
    public static double? LatestPress(InputState input, IEnumerable<Key> keys)
    {
        double? latest = null;
        foreach (var key in keys)
        {
            if (input.GetKeyDown(key))
                latest = Math.Max(latest ?? double.NegativeInfinity, input.KeyDownTime(key));
        }
        return latest;
    }
}
