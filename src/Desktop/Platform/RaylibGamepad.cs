using Pellworth.Engine;
using Raylib_cs;

namespace Pellworth.Desktop.Platform;

/// <summary>
/// The first gamepad through raylib, read at each poll (raylib updates it in PollInputEvents): the D-pad is its
/// left face, A, B and Y the bottom, right and top buttons of its right face (an Xbox layout; on another pad the
/// buttons in those places), Start the right one of the middle.
/// </summary>
internal sealed class RaylibGamepad : IGamepad
{
    private const int Pad = 0;

    private static readonly Dictionary<PadButton, GamepadButton> Native = new()
    {
        [PadButton.Left] = GamepadButton.LeftFaceLeft,
        [PadButton.Right] = GamepadButton.LeftFaceRight,
        [PadButton.Up] = GamepadButton.LeftFaceUp,
        [PadButton.Down] = GamepadButton.LeftFaceDown,
        [PadButton.A] = GamepadButton.RightFaceDown,
        [PadButton.B] = GamepadButton.RightFaceRight,
        [PadButton.Y] = GamepadButton.RightFaceUp,
        [PadButton.Start] = GamepadButton.MiddleRight,
    };

    public bool Available => Raylib.IsGamepadAvailable(Pad);

    public float StickX => Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX);

    public float StickY => Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY);

    public bool IsDown(PadButton button) => Raylib.IsGamepadButtonDown(Pad, Native[button]);
}
