namespace Pellworth.Game.Core;

/// <summary>How the player bats: keys, touch gestures or swinging the device.</summary>
public enum InputMethod
{
    PC = 0,
    Swipe = 1,
    Swing = 2,
}
