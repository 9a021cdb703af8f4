namespace Pellworth.Game.Visual;

/// <summary>Who moves the credits: the automatic scroll, the player, or the glide back to the automatic position.</summary>
public enum ScrollState
{
    Auto = 0,
    Manual = 1,
    Return = 2,
}
