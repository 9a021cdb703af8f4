namespace Pellworth.Game.Sounds;

/// <summary>The grounds of a career: a school field, a county ground, an international stadium.</summary>
public enum CrowdLevel
{
    School,
    Domestic,
    International,
}
