/*
 * Builds one child object per authored menu, with a menu component chosen by type and a further
 * child for each entry. Build first maps menu keys to list positions, which AddEntry uses to
 * resolve the targets of entries. While it walks the entries, it collects the indices that depend
 * on a match or a save, and the setting elements; filters that receive these lists are hooked to
 * the menu's onLoad. When all menus exist, the games service is connected to them. Entry actions
 * that set match options run later, when the player picks the entry.
 */
using Pellworth.Engine;
using Pellworth.Game.Content.Menus;
using Pellworth.Game.MenuSystem;
using Pellworth.Game.MenuSystem.GooglePlay;
using Pellworth.Game.Sounds;
using MenuSceneLoader = Pellworth.Game.MenuSystem.SceneLoader;

namespace Pellworth.Game.Scenes;

/// <summary>
/// Turns authored menus into <see cref="Menu"/> objects with their entries beneath a database object. Names,
/// messages and labels speak through their rendered voice lines; a text without a clip falls back to live speech.
/// </summary>
public static class MenuTreeBuilder
{
    public static void Build(SceneObject database, IReadOnlyList<MenuContent> menus, MenuVoice voice)
    {
        // Renders every text of the list in one batch before the loop asks for clips. Empty names,
        // messages and entries are dropped, as they have nothing to speak.
        voice.WarmUp(menus.SelectMany(m => new[] { m.Name, m.Message }.Concat(m.Entries.Select(e => e.Text))).Where(t => t.Length > 0));
        var runtime = database.Runtime;
        // A menu's id is its position in the list: the third menu has id 2. Reordering the list is
        // harmless because targets are named by key, but a duplicate key throws here.
        var ids = menus.Select((m, i) => (m.Key, i)).ToDictionary(p => p.Key, p => p.i, StringComparer.Ordinal);
        var built = new List<Menu>();
        foreach (var content in menus)
        {
            var holder = runtime.CreateObject("Menu " + content.Key, database);
            // A type that matches none of the three cases is left to GamesServiceMenus, which also
            // makes the menu in that case.
            var menu = content.Type switch
            {
                MenuContentTypes.SpeechHistory => holder.AddComponent<SpeechHistoryMenu>(),
                MenuContentTypes.SavedCareer => holder.AddComponent<SavedCareerMenu>(),
                MenuContentTypes.Keys => KeysMenu.Add(holder),
                _ => GamesServiceMenus.AddMenu(holder, content.Type),
            };
            built.Add(menu);
            menu.menuName = content.Name;
            menu.messageText = content.Message;
            menu.menuNameAudio = voice.Clip(content.Name);
            // The message goes in as a clip or as text, not both, so it is not spoken twice. An
            // empty message takes the text branch.
            if (content.Message.Length > 0 && voice.Clip(content.Message) is { } message)
                menu.menuMessage.Add(message);
            else
                menu.message = content.Message;
            menu.ignoreBack = content.IgnoreBack;
            menu.ignoreBackGame = content.IgnoreBackGame;
            menu.backButtonActive = content.BackButton;
            menu.settingsButtonActive = content.SettingsButton;

            // The first three lists hold entry indices, not elements. They match content.Entries
            // because each entry adds exactly one element, so an entry must not be skipped in the
            // loop.
            var matchOnly = new List<int>();
            var matchSceneOnly = new List<int>();
            var onlyWithSave = new List<int>();
            var settings = new List<SettingElement>();
            for (var i = 0; i < content.Entries.Count; i++)
            {
                var entry = content.Entries[i];
                var element = AddEntry(runtime.CreateObject(entry.Text, holder), entry, ids);
                element.text = entry.Text;
                if (voice.Clip(entry.Text) is { } clip)
                    element.audioClips.Add(clip);
                if (element is SettingElement setting)
                {
                    // Has to follow the assignment of element.text, since it takes the current
                    // text as the original.
                    setting.SetCurrentTextAsOrigin();
                    setting.descPhone = voice.Clip(setting.descText);
                    settings.Add(setting);
                }
                if (entry.MatchOnly)
                    matchOnly.Add(i);
                // Chosen by kind, not by a flag in the content. An entry that is also marked
                // MatchOnly lands in both lists.
                if (entry.Kind == MenuContentEntryKinds.LeaveMatch)
                    matchSceneOnly.Add(i);
                if (entry.OnlyWithSave)
                    onlyWithSave.Add(i);
            }
            // A filter is added only when it has something to check, and it runs on each load of
            // the menu, so the entries follow the state at that time.
            if (matchOnly.Count + matchSceneOnly.Count > 0)
            {
                var filter = holder.AddComponent<InGameEntryFilter>();
                filter.menu = menu;
                filter.matchOnly = matchOnly;
                filter.matchSceneOnly = matchSceneOnly;
                menu.onLoad += filter.CheckInGame;
            }
            if (onlyWithSave.Count > 0)
            {
                var checker = holder.AddComponent<MenuContinueChecker>();
                checker.menu = menu;
                checker.withSave = onlyWithSave;
                menu.onLoad += checker.CheckContinue;
            }
            if (settings.Count > 0)
            {
                var filter = holder.AddComponent<SettingsFilter>();
                filter.menu = menu;
                filter.entries = settings;
                menu.onLoad += filter.CheckSettings;
            }
        }
        // After the loop, because the connection needs the complete list of menus.
        GamesServiceMenus.Connect(built, voice.WarmUp);
    }

    /// <summary>
    /// Stores the entry's players and rounds as match options. A value that is absent leaves the
    /// earlier choice alone, so one menu can set the players and a later one the rounds.
    /// </summary>
    private static void RecordMatchSize(MenuEntryContent entry)
    {
        if (entry.Players is { } players)
            GameOptionEvent.SetNumPlayer(players);
        if (entry.Rounds is { } rounds)
            GameOptionEvent.SetNumRounds(rounds);
    }

    /// <summary>
    /// Adds the component for one entry. The games service is asked first, with -1 when the entry
    /// has no target, and a null answer passes the entry on to the switch. A target key missing
    /// from ids throws.
    /// </summary>
    private static Element AddEntry(SceneObject holder, MenuEntryContent entry, Dictionary<string, int> ids)
    {
        if (GamesServiceMenus.AddEntry(holder, entry, entry.Menu is { } target ? ids[target] : -1) is { } gamesEntry)
            return gamesEntry;
        switch (entry.Kind)
        {
            case MenuContentEntryKinds.Setting:
                // An unknown setting name stops the build with a content error instead of leaving
                // a gap in the menu.
                return SettingEntries.Add(holder, entry.Setting!)
                    ?? throw new MenuContentException(MenuContentFile.FileName, null, $"no setting '{entry.Setting}'.");
            case MenuContentEntryKinds.Link:
                var link = holder.AddComponent<ExternalAppOpener>();
                link.pcURL = entry.Link!;
                return link;
            case MenuContentEntryKinds.Menu:
                var loader = holder.AddComponent<MenuLoader>();
                loader.menuID = ids[entry.Menu!];
                // Runs when the entry is chosen, before the target menu loads, so that menu
                // already sees the new size.
                loader.BeforeLoadMenu += () => RecordMatchSize(entry);
                return loader;
            case MenuContentEntryKinds.NewCareer:
                var career = holder.AddComponent<StartNewGameLoader>();
                career.menuID = ids[entry.Menu!];
                career.nextMenuID = ids[entry.SavedMenu!];
                career.saveFileChecker = holder.AddComponent<MenuContinueChecker>();
                return career;
            case MenuContentEntryKinds.Scene:
                var scene = holder.AddComponent<MenuSceneLoader>();
                scene.sceneToLoad = entry.Scene!;
                if (entry.GameMode is { } mode)
                    scene.triggerEvent += () => GameOptionEvent.SetGameMode(mode);
                // Handlers run in the order they are added, so the game mode is set before the
                // players and rounds.
                scene.triggerEvent += () => RecordMatchSize(entry);
                return scene;
            case MenuContentEntryKinds.Back:
                return holder.AddComponent<ElementNo>();
            case MenuContentEntryKinds.Instructions:
                return holder.AddComponent<InfoElement>();
            case MenuContentEntryKinds.Resume:
                return holder.AddComponent<CloseInGameMenu>();
            case MenuContentEntryKinds.LeaveMatch:
                return holder.AddComponent<MainMenuLoader>();
            // Any kind not listed above becomes the entry that closes the app, so a new kind needs
            // a case of its own.
            default:
                var close = holder.AddComponent<CloseApp>();
                close.closingSound = SharedSounds.Library.Get(SoundLibrary.BackwardNav);
                return close;
        }
    }
}
