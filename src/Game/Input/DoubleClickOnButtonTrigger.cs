using Pellworth.Engine;

namespace Pellworth.Game.Input;

/// <summary>Marker: a double tap while the element carrying it is selected arrives as <see cref="InputAction.DoubleClickOnButton"/>.</summary>
public sealed class DoubleClickOnButtonTrigger : Behaviour
{
}
