using System.Text.Json.Serialization;

namespace Pellworth.Game.Content.Menus;

/// <summary>One authored entry: its label (shown and spoken), what it does, and its target.</summary>
public sealed record MenuEntryContent
{
    [JsonPropertyName("kind")] public string Kind { get; init; } = "";
    [JsonPropertyName("text")] public string Text { get; init; } = "";

    /// <summary>For "menu", "gamesService", "leaderboard" and "newCareer": the key of the menu it opens, in the same table.</summary>
    [JsonPropertyName("menu")] public string? Menu { get; init; }

    /// <summary>For "newCareer": the key of the menu that asks first while a career is saved, in the same table.</summary>
    [JsonPropertyName("savedMenu")] public string? SavedMenu { get; init; }

    /// <summary>For "setting": which setting the entry shows and changes (see the game's setting entries).</summary>
    [JsonPropertyName("setting")] public string? Setting { get; init; }

    /// <summary>For "link": the https address the entry opens in the browser.</summary>
    [JsonPropertyName("link")] public string? Link { get; init; }

    /// <summary>For "scene": the scene it starts, and the game mode recorded first.</summary>
    [JsonPropertyName("scene")] public string? Scene { get; init; }

    [JsonPropertyName("gameMode")] public string? GameMode { get; init; }

    /// <summary>The players of the next match it records: a "menu" entry before its menu opens, a "scene" entry before the match.</summary>
    [JsonPropertyName("players")] public int? Players { get; init; }

    /// <summary>The overs each player bats in the next challenge, recorded as <see cref="Players"/> is.</summary>
    [JsonPropertyName("rounds")] public int? Rounds { get; init; }

    /// <summary>For "leaderboard": the board (1 scores, 2 supporters) and the time span (1 today, 2 this week, 3 all time).</summary>
    [JsonPropertyName("leaderboardType")] public int LeaderboardType { get; init; } = 1;

    [JsonPropertyName("timeSpan")] public int TimeSpan { get; init; } = 3;

    /// <summary>Shown only while a match runs (the in-game menu's Resume and Leave the match).</summary>
    [JsonPropertyName("matchOnly")] public bool MatchOnly { get; init; }

    /// <summary>Shown only while a saved career exists (Continue the career).</summary>
    [JsonPropertyName("onlyWithSave")] public bool OnlyWithSave { get; init; }
}
