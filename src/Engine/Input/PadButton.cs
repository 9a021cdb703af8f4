namespace Pellworth.Engine;

/// <summary>The gamepad controls the game reads: the D-pad (or the left stick pushed that way), A, B, Y and Start.</summary>
public enum PadButton
{
    Left, Right, Up, Down, A, B, Y, Start,
}
