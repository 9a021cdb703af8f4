using System.Text.Json.Serialization;

namespace Pellworth.Game.Content.Menus;

/// <summary>
/// One authored menu: a key for the entries that open it, its name (header, spoken on entry), an optional message
/// spoken after the name, the navigation flags and the header buttons it allows.
/// </summary>
public sealed record MenuContent
{
    [JsonPropertyName("key")] public string Key { get; init; } = "";
    [JsonPropertyName("name")] public string Name { get; init; } = "";
    [JsonPropertyName("message")] public string Message { get; init; } = "";

    /// <summary>Null for a menu of fixed entries; otherwise one of <see cref="MenuContentTypes"/>, which builds its own.</summary>
    [JsonPropertyName("type")] public string? Type { get; init; }
    [JsonPropertyName("ignoreBack")] public bool IgnoreBack { get; init; }
    [JsonPropertyName("ignoreBackGame")] public bool IgnoreBackGame { get; init; }
    [JsonPropertyName("backButton")] public bool BackButton { get; init; } = true;
    [JsonPropertyName("settingsButton")] public bool SettingsButton { get; init; } = true;
    [JsonPropertyName("entries")] public List<MenuEntryContent> Entries { get; init; } = new();
}
