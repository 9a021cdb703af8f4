namespace Pellworth.Game.Input;

/// <summary>
/// The spoken help when a gamepad is what the player last pressed: the pad's own buttons, each standing for the key
/// <see cref="Pellworth.Engine.GamepadKeys.Keys"/> gives it, so every line is as true as the keyboard's.
/// </summary>
public static class GamepadHelp
{
    public static IReadOnlyList<string> Menu { get; } =
    [
        "Gamepad help.",
        "Each menu says its name, then the chosen entry.",
        "Up and down on the D-pad or the left stick move through the entries; left and right change a setting.",
        "A selects the entry. B goes back.",
        "Start opens the game menu, and Y plays this help again.",
    ];

    public static IReadOnlyList<string> Match { get; } =
    [
        "Gamepad controls.",
        "Tap the D-pad, or push the left stick, to the left to strike to the left, to the right to strike to the right, and up or down to strike down the middle, just as the ball reaches you.",
        "To block, hold the D-pad or the stick towards the ball's side instead of tapping it.",
        "When you are asked if you are ready, hold A for one second.",
        "Y plays these instructions again, and B stops them. At any other time B leaves the match.",
        "Start opens the game menu and pauses the match.",
    ];

    public const string Connected = "Gamepad connected.";
    public const string Disconnected = "Gamepad unplugged.";
}
