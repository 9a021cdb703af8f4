using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Input;

namespace Pellworth.Game.Match;

/// <summary>The player's strike keys in a match: a tap strikes to its side, a hold blocks there.</summary>
public static class StrikeKeys
{
    private static readonly (KeyAction Action, SpawnPosition Side)[] Sides =
    [
        (KeyAction.StrikeLeft, SpawnPosition.Left), (KeyAction.StrikeRight, SpawnPosition.Right), (KeyAction.StrikeMiddle, SpawnPosition.Middle),
    ];

    /// <summary>The three sides, in the order their keys are read.</summary>
    public static IReadOnlyList<SpawnPosition> SideOrder { get; } = Sides.Select(s => s.Side).ToArray();

    /// <summary>
    /// The latest strike key let go this tick within <paramref name="tapSeconds"/> of its own press: its side, and
    /// the game time of the release; null when none was.
    /// </summary>
    public static (SpawnPosition Side, double Time)? Tap(InputState input, double tapSeconds)
    {
        (SpawnPosition Side, double Time)? latest = null;
        foreach (var (action, side) in Sides)
        {
            var keys = KeyBindings.KeysOf(action);
            for (var i = 0; i < keys.Count; i++)
            {
                var key = keys[i];
                if (input.GetKeyUp(key) && input.KeyUpTime(key) - input.KeyDownTime(key) < tapSeconds && !(input.KeyUpTime(key) < latest?.Time))
                    latest = (side, input.KeyUpTime(key));
            }
        }
        return latest;
    }

    /// <summary>Game time of the latest strike key press of this tick; null when none went down.</summary>
    public static double? LatestPress(InputState input)
    {
        double? latest = null;
        foreach (var (action, _) in Sides)
        {
            var keys = KeyBindings.KeysOf(action);
            for (var i = 0; i < keys.Count; i++)
                latest = ArrowKeys.LaterPress(input, keys[i], latest);
        }
        return latest;
    }

    /// <summary>Whether the strike key of <paramref name="side"/> is held down.</summary>
    public static bool Held(InputState input, SpawnPosition side)
    {
        foreach (var (action, s) in Sides)
        {
            if (s == side)
                return KeyBindings.Held(input, action);
        }
        return false;
    }
}
