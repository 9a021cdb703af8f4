using Pellworth.Engine;
using Pellworth.Game.Input;

namespace Pellworth.Game.Match;

/// <summary>The player's strike keys in a match: a tap strikes to its side, a hold blocks there.</summary>
public static class StrikeKeys
{
    private static readonly (KeyAction Action, SpawnPosition Side)[] Sides =
    [
        (KeyAction.StrikeLeft, SpawnPosition.Left), (KeyAction.StrikeRight, SpawnPosition.Right), (KeyAction.StrikeMiddle, SpawnPosition.Middle),
    ];

    /// <summary>
    /// The latest strike key let go this tick within <paramref name="tapSeconds"/> of its own press: its side, and
    /// the game time of the release; null when none was.
    /// </summary>
    public static (SpawnPosition Side, double Time)? Tap(InputState input, double tapSeconds)
    {
        (SpawnPosition Side, double Time)? latest = null;
        foreach (var (action, side) in Sides)
        {
            foreach (var key in KeyBindings.KeysOf(action))
            {
                if (input.GetKeyUp(key) && input.KeyUpTime(key) - input.KeyDownTime(key) < tapSeconds && !(input.KeyUpTime(key) < latest?.Time))
                    latest = (side, input.KeyUpTime(key));
            }
        }
        return latest;
    }

    /// <summary>Game time of the latest strike key press of this tick; null when none went down.</summary>
    public static double? LatestPress(InputState input) => ArrowKeys.LatestPress(input, Sides.SelectMany(s => KeyBindings.KeysOf(s.Action)));

    /// <summary>The sides whose strike key is held down.</summary>
    public static IEnumerable<SpawnPosition> Held(InputState input) =>
        Sides.Where(s => KeyBindings.Held(input, s.Action)).Select(s => s.Side);
}
