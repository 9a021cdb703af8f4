namespace Pellworth.Game.Content.Menus;

/// <summary>What a menu tree is checked against: the scenes and game modes it may start, and the pool's number of buttons.</summary>
public sealed record MenuContentRules(IReadOnlySet<string> Scenes, IReadOnlySet<string> GameModes, int PoolSize)
{
    /// <summary>The settings a "setting" entry may name.</summary>
    public IReadOnlySet<string> Settings { get; init; } = new HashSet<string>();

    /// <summary>The settings a machine may lack, whose entries are then hidden.</summary>
    public IReadOnlySet<string> MachineSettings { get; init; } = new HashSet<string>();

    /// <summary>The scene of a match: an entry that starts it must name the game mode to play.</summary>
    public string MatchScene { get; init; } = "";

    /// <summary>The largest side a career may have.</summary>
    public int MostCareerPlayers { get; init; }

    /// <summary>The most players of a match of another mode, and the most overs each.</summary>
    public int MostMatchPlayers { get; init; }

    public int MostOvers { get; init; }
}
