using System.Text.Json.Serialization;

namespace Pellworth.Game.Content.Menus;

/// <summary>
/// The whole menu tree: the menus of the menu scene (the first is the start menu, id 0), the global menus (the
/// first is the in-game menu, id 0), and the other words the menus speak. Ids are positions in the two lists.
/// </summary>
public sealed record MenuTreeContent
{
    [JsonPropertyName("menus")] public List<MenuContent> Menus { get; init; } = new();
    [JsonPropertyName("globalMenus")] public List<MenuContent> GlobalMenus { get; init; } = new();

    /// <summary>Spoken names of the header's back and settings buttons.</summary>
    [JsonPropertyName("backButton")] public string BackButton { get; init; } = "";

    [JsonPropertyName("settingsButton")] public string SettingsButton { get; init; } = "";

    /// <summary>The words of the page announcement around its numbers: "Page" two "of" three.</summary>
    [JsonPropertyName("page")] public string Page { get; init; } = "";

    [JsonPropertyName("of")] public string Of { get; init; } = "";

    /// <summary>Said when a menu opens with no entry to show, before the way back is taken.</summary>
    [JsonPropertyName("emptyMenu")] public string EmptyMenu { get; init; } = "";

    /// <summary>Spoken when the visual mode changes to ThreeD, TwoD, Invert and Blind.</summary>
    [JsonPropertyName("looks")] public List<string> Looks { get; init; } = new();

    /// <summary>The spoken help in the menus, line by line.</summary>
    [JsonPropertyName("instructions")] public List<string> Instructions { get; init; } = new();

    /// <summary>Every text the menus speak, each once.</summary>
    public IEnumerable<string> SpokenTexts =>
        Menus.Concat(GlobalMenus)
            .SelectMany(m => new[] { m.Name, m.Message }.Concat(m.Entries.Select(e => e.Text)))
            .Concat([BackButton, SettingsButton, Page, Of, EmptyMenu])
            .Concat(Looks)
            .Concat(Instructions)
            .Where(t => t.Length > 0)
            .Distinct();
}
