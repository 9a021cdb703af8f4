using Pellworth.Engine;

namespace Pellworth.Desktop.Platform;

/// <summary>The first gamepad as the window thread last read it (<see cref="RaylibGamepad.Read"/>), for the tick to play as keys.</summary>
internal sealed class GamepadSample : IGamepad
{
    private readonly bool[] buttons = new bool[Enum.GetValues<PadButton>().Length];

    public bool Available { get; set; }

    public float StickX { get; set; }

    public float StickY { get; set; }

    public bool IsDown(PadButton button) => buttons[(int)button];

    public void Set(PadButton button, bool down) => buttons[(int)button] = down;

    public void CopyTo(GamepadSample other)
    {
        other.Available = Available;
        other.StickX = StickX;
        other.StickY = StickY;
        buttons.CopyTo(other.buttons, 0);
    }
}
