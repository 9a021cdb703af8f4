namespace Pellworth.Game.Core;

/// <summary>Which volume of Settings a player follows.</summary>
public enum VolumeType
{
    Ambience = 0,
    Voice = 1,
    SFX = 2,
    Music = 3,
    Location = 4,
    Ball = 5,
}
