namespace Pellworth.Game.Core;

/// <summary>Visual mode: 3D, flat 2D, inverted high contrast, black screen.</summary>
public enum GraphicOption
{
    ThreeD = 0,
    TwoD = 1,
    Invert = 2,
    Blind = 3,
}
