using Pellworth.Engine;

namespace Pellworth.Game.Input;

/// <summary>
/// Every key the game answers, with what it does. It is the one list a voice line may draw on: a test fails when a
/// shipped line names any other key. Whoever gives a key a meaning adds it here, and only then may a line name it.
/// </summary>
public static class HandledKeys
{
    public static IReadOnlyDictionary<Key, string> All { get; } = new Dictionary<Key, string>
    {
        [Key.Left] = "tapped, strike to the left; held, block on the left",
        [Key.Right] = "tapped, strike to the right; held, block on the right",
        [Key.Up] = "tapped, strike down the middle; held, block in the middle",
        [Key.Down] = "tapped, strike down the middle; held, block in the middle",
        [Key.Space] = "held one second, call for the next ball",
        [Key.Return] = "held one second, call for the next ball",
        [Key.I] = "the spoken help",
        [Key.T] = "in practice, after it offers a timing offset and until the next ball, set that offset",
        [Key.Backspace] = "close the spoken help",
        [Key.Escape] = "close the spoken help, or leave the game",
        [Key.Digit2] = "held with the mouse button, two fingers",
        [Key.Digit3] = "held with the mouse button, three fingers",
        [Key.Digit4] = "held with the mouse button, four fingers",
        [Key.Digit5] = "held with the mouse button, five fingers",
    };
}
