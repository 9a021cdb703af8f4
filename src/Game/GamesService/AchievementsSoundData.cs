using Pellworth.Engine;

namespace Pellworth.Game.GamesService;

/// <summary>The content of one achievement: its name, identifiers in both sets, recordings and the points it adds to a career score.</summary>
public sealed class AchievementsSoundData
{
    public string name = "";

    /// <summary>Identifier in the active set.</summary>
    public string id = "";

    /// <summary>Identifier in the other set.</summary>
    public string id2 = "";

    /// <summary>The spoken title; none speaks the title text.</summary>
    public AudioClip? nameClip;

    /// <summary>The spoken description; none speaks the description text.</summary>
    public AudioClip? descClip;

    public int score;

    public bool Matches(string identifier) => id == identifier || id2 == identifier;
}
