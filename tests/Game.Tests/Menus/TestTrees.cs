using Pellworth.Game.Content.Menus;
using Pellworth.Game.Scenes;

namespace Pellworth.Game.Tests.Menus;

/// <summary>Menu trees written for a test: the shipped tree's words and in-game menu, with regular menus of the test's own.</summary>
internal static class TestTrees
{
    public static MenuTreeContent With(params MenuContent[] menus) =>
        MenuContentFile.Load(MenuSystemScene.Rules) with { Menus = menus.ToList() };

    public static MenuContent Menu(string key, string name, params MenuEntryContent[] entries) =>
        new() { Key = key, Name = name, Entries = entries.ToList() };

    public static MenuEntryContent Opens(string text, string key) => new() { Kind = MenuContentEntryKinds.Menu, Text = text, Menu = key };

    public static MenuEntryContent Practice() => new() { Kind = MenuContentEntryKinds.Scene, Text = "Practice", Scene = "Cricket", GameMode = "Practice" };

    /// <summary>Entries "Entry 1" to "Entry n" that only speak the help when activated.</summary>
    public static MenuEntryContent[] Numbered(int count) =>
        Enumerable.Range(1, count).Select(i => new MenuEntryContent { Kind = MenuContentEntryKinds.Instructions, Text = $"Entry {i}" }).ToArray();
}
