using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Tests.Content;

/// <summary>
/// Every key the game answers, with what it does. It is the one list a voice line may draw on: a test fails when a
/// shipped line names any other key. Whoever gives a key a meaning adds it here, and only then may a line name it.
/// The keys of <see cref="KeyBindings"/> stand here at their defaults; a line names those as its action in braces.
/// The game reads none of it: each key is answered where its meaning lives.
/// </summary>
public static class HandledKeys
{
    public static IReadOnlyDictionary<Key, string> All { get; } = new Dictionary<Key, string>
    {
        [Key.Left] = "tapped, strike to the left; held, block on the left; in the menus, to a setting entry",
        [Key.Right] = "tapped, strike to the right; held, block on the right; in the menus, to a setting entry",
        [Key.Up] = "tapped, strike down the middle; held, block in the middle; in the menus, the previous entry",
        [Key.Down] = "tapped, strike down the middle; held, block in the middle; in the menus, the next entry",
        [Key.Space] = "held one second, call for the next ball; in the menus, select",
        [Key.Return] = "held one second, call for the next ball; in the menus, select",
        [Key.I] = "the spoken help",
        [Key.T] = "in practice, after it offers a timing offset and until the next ball, set that offset",
        [Key.Backspace] = "close the spoken help; back: to the previous menu, out of the game menu, out of the match",
        [Key.Escape] = "close the spoken help; back: to the previous menu, out of the game menu, out of the match",
        [Key.S] = "the game menu; in a match it pauses",
        [Key.G] = "the next look of the screen",
        [Key.A] = "in the menu tutorial, leave the tutorial for the menus",
        [Key.Q] = "in the menu tutorial, skip the step",
        [Key.F] = "the next text size",
        [Key.D] = "show or hide the tick-time read-out, for developers",
        [Key.PageUp] = "in the menus, the previous page",
        [Key.PageDown] = "in the menus, the next page",
        [Key.Home] = "in the menus, the first entry",
        [Key.End] = "in the menus, the last entry",
        [Key.N] = "in the career, during a level's introduction, skip the rest of it to the question",
        [Key.R] = "say the last message again (not while a ball is bowled)",
        [Key.Control] = "stop the speech at once (not while a ball is bowled)",
        [Key.W] = "say where you are: the menu, the entry, its place and the page; in a match the mode, the score and the state (not while a ball is bowled)",
        [Key.Digit2] = "held with the mouse button, two fingers",
        [Key.Digit3] = "held with the mouse button, three fingers",
        [Key.Digit4] = "held with the mouse button, four fingers",
        [Key.Digit5] = "held with the mouse button, five fingers",
    };
}
