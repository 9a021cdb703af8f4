namespace Pellworth.Game.Core;

/// <summary>Interface size step; Count is the number of steps, not a step.</summary>
public enum GameScale
{
    Normal = 0,
    Big = 1,
    Large = 2,
    Count = 3,
}
