using Pellworth.Engine;
using Raylib_cs;

namespace Pellworth.Desktop.Platform;

/// <summary>
/// Reads the first gamepad through raylib, on the window thread (raylib updates it in PollInputEvents): the D-pad is
/// its left face, A, B and Y the bottom, right and top buttons of its right face (an Xbox layout; on another pad the
/// buttons in those places), Start the right one of the middle.
/// </summary>
internal static class RaylibGamepad
{
    private const int Pad = 0;

    private static readonly (PadButton Button, GamepadButton Native)[] Native =
    [
        (PadButton.Left, GamepadButton.LeftFaceLeft),
        (PadButton.Right, GamepadButton.LeftFaceRight),
        (PadButton.Up, GamepadButton.LeftFaceUp),
        (PadButton.Down, GamepadButton.LeftFaceDown),
        (PadButton.A, GamepadButton.RightFaceDown),
        (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.Y, GamepadButton.RightFaceUp),
        (PadButton.Start, GamepadButton.MiddleRight),
    ];

    public static void Read(GamepadSample into)
    {
        into.Available = Raylib.IsGamepadAvailable(Pad);
        into.StickX = into.Available ? Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX) : 0;
        into.StickY = into.Available ? Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY) : 0;
        foreach (var (button, native) in Native)
            into.Set(button, into.Available && Raylib.IsGamepadButtonDown(Pad, native));
    }
}
