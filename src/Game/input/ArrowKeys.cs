using Pellworth.Engine;

namespace Pellworth.Game.Input;

/// <summary>The four arrow keys, the keyboard's strokes and blocks, each with the swipe its tap stands for.</summary>
public static class ArrowKeys
{
    public static readonly (Key Key, InputAction Tap)[] Taps =
    [
        (Key.Right, InputAction.SwipeRight), (Key.Left, InputAction.SwipeLeft),
        (Key.Up, InputAction.SwipeUp), (Key.Down, InputAction.SwipeDown),
    ];

    /// <summary>Game time of the latest arrow press of this tick; null when no arrow went down.</summary>
    public static double? LatestPress(InputState input)
    {
        double? latest = null;
        foreach (var (key, _) in Taps)
        {
            if (input.GetKeyDown(key))
                latest = Math.Max(latest ?? double.NegativeInfinity, input.KeyDownTime(key));
        }
        return latest;
    }
}
