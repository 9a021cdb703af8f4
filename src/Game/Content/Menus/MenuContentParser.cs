/*
 * Turns menu JSON into a MenuTreeContent and returns it only once the whole tree has passed its
 * checks. Parse deserializes, then Check tests the tree-wide texts and hands the regular and the
 * global menus to CheckTable separately. CheckTable gathers the table's keys before it looks at a
 * menu's content, then calls CheckEntry for each entry. The first fault ends the load with an
 * exception, so later checks rely on earlier ones. No state is kept between calls; the limits and
 * known names come in through MenuContentRules.
 */
using System.Text.Json;
using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Content.Menus;

/// <summary>
/// Reads a menu file and checks the tree: unique keys, menus with a name and between one entry and the pool's size,
/// none of which its filters can leave empty, known entry kinds, targets that exist, scenes and modes the game can
/// start. Any fault is a <see cref="MenuContentException"/> naming the file and the menu.
/// </summary>
public static class MenuContentParser
{
    /// <summary>
    /// A property name the content records do not declare is a JsonException, so a misspelt
    /// "matchOnly" stops the load instead of silently leaving its default.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Disallow,
    };

    public static MenuTreeContent Parse(string fileName, string json, MenuContentRules rules)
    {
        MenuTreeContent? tree;
        try
        {
            tree = JsonSerializer.Deserialize<MenuTreeContent>(json, Options);
        }
        catch (JsonException e)
        {
            throw new MenuContentException(fileName, null, $"not a valid menu file ({e.Message})", e);
        }
        // The JSON literal null deserializes to null without throwing, so it is caught here before
        // Check reads the tree.
        if (tree is null)
            throw new MenuContentException(fileName, null, "the file is empty.");
        Check(fileName, tree, rules);
        return tree;
    }

    private static void Check(string fileName, MenuTreeContent tree, MenuContentRules rules)
    {
        // A file that leaves out "menus" gets the property's empty list, so this covers a missing
        // list as well as an empty one.
        if (tree.Menus.Count == 0)
            throw new MenuContentException(fileName, null, "there is no start menu.");
        if (tree.GlobalMenus.Count == 0)
            throw new MenuContentException(fileName, null, "there is no in-game menu.");
        // The names are the JSON property names, so that the message quotes what stands in the
        // file.
        foreach (var (name, text) in new[] { ("backButton", tree.BackButton), ("settingsButton", tree.SettingsButton), ("page", tree.Page), ("of", tree.Of), ("emptyMenu", tree.EmptyMenu) })
        {
            if (string.IsNullOrWhiteSpace(text))
                throw new MenuContentException(fileName, null, $"\"{name}\" needs a text.");
        }
        if (tree.Looks.Count != 4 || tree.Looks.Any(string.IsNullOrWhiteSpace))
            throw new MenuContentException(fileName, null, "\"looks\" needs the four names of the visual modes.");
        if (tree.Instructions.Count == 0 || tree.Instructions.Any(string.IsNullOrWhiteSpace))
            throw new MenuContentException(fileName, null, "\"instructions\" needs at least one line and no empty one.");
        // Each table has its own set of keys: the same key may occur once in both, but an entry
        // can only reach a menu of its own table.
        CheckTable(fileName, tree.Menus, isGlobal: false, rules);
        CheckTable(fileName, tree.GlobalMenus, isGlobal: true, rules);
    }

    private static void CheckTable(string fileName, List<MenuContent> menus, bool isGlobal, MenuContentRules rules)
    {
        // Keys are collected in a pass of their own, so an entry may open a menu that stands
        // further down the list. The comparison is ordinal, so keys that differ only in case are
        // different menus.
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var menu in menus)
        {
            if (menu is null || string.IsNullOrWhiteSpace(menu.Key))
                throw new MenuContentException(fileName, null, "a menu has no key.");
            if (!keys.Add(menu.Key))
                throw new MenuContentException(fileName, menu.Key, "the key appears twice.");
        }
        // From here on no menu is null and each has a unique key, which the messages below use.
        foreach (var menu in menus)
        {
            if (string.IsNullOrWhiteSpace(menu.Name))
                throw new MenuContentException(fileName, menu.Key, "the menu has no name.");
            if (menu.Type is not null && !MenuContentTypes.All.Contains(menu.Type))
                throw new MenuContentException(fileName, menu.Key, $"unknown menu type '{menu.Type}'.");
            // A menu without a type may stand in either table. For a typed one the two sides must
            // agree: "keys" among the regular menus gives false against true and fails, and so
            // does "signIn" among the global ones, with true against false.
            if (menu.Type is not null && isGlobal != MenuContentTypes.Global.Contains(menu.Type))
                throw new MenuContentException(fileName, menu.Key, isGlobal
                    ? "the games-service menus belong to the regular menus."
                    : $"a '{menu.Type}' menu belongs to the global menus.");
            // Only the types in BuildTheirEntries may be authored empty. A missing type is looked
            // up as "", which is not in that set, so a plain menu needs an entry.
            if (menu.Entries.Count == 0 && !MenuContentTypes.BuildTheirEntries.Contains(menu.Type ?? ""))
                throw new MenuContentException(fileName, menu.Key, "the menu has no entries.");
            if (menu.Entries.Count > rules.PoolSize)
                throw new MenuContentException(fileName, menu.Key, $"{menu.Entries.Count} entries; the menu pool shows at most {rules.PoolSize}.");
            for (var i = 0; i < menu.Entries.Count; i++)
                CheckEntry(fileName, menu.Key, i, menu.Entries[i], keys, isGlobal, rules);
            // All is true for an empty list, so the count is tested first to let through the empty
            // menus accepted above. This must follow the CheckEntry loop, which has already
            // rejected null entries that MayBeHidden would dereference. One entry that no filter
            // can hide is enough.
            if (menu.Entries.Count > 0 && menu.Entries.All(e => MayBeHidden(e, rules)))
                throw new MenuContentException(fileName, menu.Key,
                    "every entry may be hidden (shown only in a match, only with a saved career, or a setting the machine may lack): the menu could show nothing.");
        }
    }

    /// <summary>Whether a filter of the menus can hide the entry when its menu opens.</summary>
    private static bool MayBeHidden(MenuEntryContent entry, MenuContentRules rules) =>
        entry.MatchOnly || entry.OnlyWithSave || entry.Kind == MenuContentEntryKinds.LeaveMatch
        || (entry.Kind == MenuContentEntryKinds.Setting && rules.MachineSettings.Contains(entry.Setting ?? ""));

    /// <summary>
    /// Checks one entry in three steps: its flags against its kind and table, then the target its
    /// kind needs, then numbers and targets that its kind must not carry. The index in the messages
    /// counts from 0.
    /// </summary>
    private static void CheckEntry(string fileName, string menuKey, int index, MenuEntryContent? entry, HashSet<string> keys, bool isGlobal, MenuContentRules rules)
    {
        // Fail never returns, so each check can rely on those before it. The compiler does not
        // infer this from the call, hence the "!" on entry and the break after each case.
        void Fail(string problem) => throw new MenuContentException(fileName, menuKey, $"entry {index}: {problem}");

        if (entry is null)
            Fail("missing.");
        if (string.IsNullOrWhiteSpace(entry!.Text))
            Fail("the entry has no text.");
        if (!MenuContentEntryKinds.All.Contains(entry.Kind))
            Fail($"unknown kind '{entry.Kind}'.");
        // Both conditions are needed: a match action fails in a regular menu even with matchOnly
        // set, and in a global menu without it.
        if (MenuContentEntryKinds.MatchActions.Contains(entry.Kind) && !(isGlobal && entry.MatchOnly))
            Fail($"'{entry.Kind}' acts on a match: it belongs to a global menu and must be marked matchOnly.");
        if (entry.MatchOnly && !isGlobal)
            Fail("only global menus are shown in a match.");
        if (entry.OnlyWithSave && (isGlobal || entry.Kind != MenuContentEntryKinds.Scene))
            Fail("only an entry of a regular menu that starts a match can wait for a saved career.");
        // Each guard describes a fault, tried from top to bottom, so an entry in order matches no
        // case and drops through. The scene cases build on each other: for the match scene with no
        // game mode, the first finds the scene known, the second skips the null mode and the third
        // fails.
        switch (entry.Kind)
        {
            case var kind when MenuContentEntryKinds.MenuOpeners.Contains(kind) && (entry.Menu is null || !keys.Contains(entry.Menu)):
                Fail($"opens menu '{entry.Menu}', which is not in the same table.");
                break;
            case MenuContentEntryKinds.NewCareer when entry.SavedMenu is null || !keys.Contains(entry.SavedMenu):
                Fail($"asks first in menu '{entry.SavedMenu}', which is not in the same table.");
                break;
            case MenuContentEntryKinds.Scene when entry.Scene is null || !rules.Scenes.Contains(entry.Scene):
                Fail($"starts scene '{entry.Scene}', which the game does not have.");
                break;
            case MenuContentEntryKinds.Scene when entry.GameMode is not null && !rules.GameModes.Contains(entry.GameMode):
                Fail($"game mode '{entry.GameMode}' cannot be played yet.");
                break;
            case MenuContentEntryKinds.Scene when entry.Scene == rules.MatchScene && entry.GameMode is null:
                Fail("starts a match without naming its game mode.");
                break;
            case MenuContentEntryKinds.Setting when entry.Setting is null || !rules.Settings.Contains(entry.Setting):
                Fail($"shows setting '{entry.Setting}', which the game does not have.");
                break;
            case MenuContentEntryKinds.Link when !ExternalLink.IsAllowed(entry.Link):
                Fail($"link '{entry.Link}' is not an https address.");
                break;
        }
        if ((entry.Players is not null || entry.Rounds is not null) && entry.Kind is not (MenuContentEntryKinds.Menu or MenuContentEntryKinds.Scene))
            Fail($"a '{entry.Kind}' entry records no players or overs.");
        // A career's side may be larger than the players of a challenge.
        var mostPlayers = entry.GameMode == GameModes.Career ? rules.MostCareerPlayers : rules.MostMatchPlayers;
        // Comparisons with a null number are false, so an entry without players passes. With a
        // limit of 4, the values 1 and 4 pass while 0 and 5 fail; a limit left at its default of 0
        // rejects any number given.
        if (entry.Players is < 1 || entry.Players > mostPlayers)
            Fail($"{entry.Players} players; a {(entry.GameMode == GameModes.Career ? "career" : "match")} has 1 to {mostPlayers}.");
        if (entry.Rounds is < 1 || entry.Rounds > rules.MostOvers)
            Fail($"{entry.Rounds} overs; a challenge has 1 to {rules.MostOvers} each.");
        // The two properties default to 1 and 3, so a leaderboard entry that names neither passes.
        if (entry.Kind == MenuContentEntryKinds.Leaderboard && (entry.LeaderboardType is < 1 or > 2 || entry.TimeSpan is < 1 or > 3))
            Fail("a leaderboard is 1 (scores) or 2 (supporters), over time span 1, 2 or 3.");
        // The switch demands a target where the kind needs one; these last checks refuse it on
        // other kinds, so a target that would have no effect is reported.
        if (!MenuContentEntryKinds.MenuOpeners.Contains(entry.Kind) && entry.Menu is not null)
            Fail($"a '{entry.Kind}' entry opens no menu.");
        if (entry.Kind != MenuContentEntryKinds.NewCareer && entry.SavedMenu is not null)
            Fail($"a '{entry.Kind}' entry asks nothing first.");
        if (entry.Kind != MenuContentEntryKinds.Setting && entry.Setting is not null)
            Fail($"a '{entry.Kind}' entry shows no setting.");
        if (entry.Kind != MenuContentEntryKinds.Link && entry.Link is not null)
            Fail($"a '{entry.Kind}' entry opens no link.");
        if (entry.Kind != MenuContentEntryKinds.Scene && (entry.Scene is not null || entry.GameMode is not null))
            Fail($"a '{entry.Kind}' entry starts no scene.");
    }
}
