namespace Pellworth.Engine;

/// <summary>What the player last pressed with: the keyboard (or the mouse), or a gamepad.</summary>
public enum InputDevice
{
    Keyboard, Gamepad,
}
