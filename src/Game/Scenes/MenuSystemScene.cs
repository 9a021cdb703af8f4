/*
 * Assembles the menu system beneath one inactive root object and activates it once its parts refer
 * to each other. AddTo does this in a fixed order: it loads the menu content by Rules, gets the
 * spoken lines rendered, adds the manager and global menus, then builds the list pool, header,
 * footer and look switcher on top. The private helpers each build one piece from the SoundLibrary
 * or MenuVoice they are given. A repeated call returns at once while MenuManager.Instance is set,
 * so any scene can ask for the menu system without checking first.
 */
using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Career;
using Pellworth.Game.Content.Menus;
using Pellworth.Game.Content.Voice;
using Pellworth.Game.Core;
using Pellworth.Game.MenuSystem;
using Pellworth.Game.Sounds;
using Pellworth.Game.Visual;

namespace Pellworth.Game.Scenes;

/// <summary>
/// The menu system that lives for the whole run, created by the first scene that needs it (the menus, or a match
/// started from the command line): the menu manager and selection, the list pool over a ground of its own with
/// the header row (back and game-menu buttons) and the footer row, the global menus, the visual-mode switcher and
/// the blind curtain. It is drawn over the scene, under the screen fade.
/// </summary>
public static class MenuSystemScene
{
    /// <summary>Buttons of the pool: the longest menu, the history of what was said, has this many entries.</summary>
    public const int PoolSize = SpeechHistory.Capacity;

    /// <summary>Ground of the menus in the 3D look; the flat looks use black (white inverted).</summary>
    public static readonly Color Ground3D = new(0.03f, 0.07f, 0.15f);

    /// <summary>
    /// What authored menu content is loaded against: the scenes, game modes, setting names and
    /// match sizes it may use, with PoolSize as the length limit. MenuScene and MatchPreparation
    /// load with these same rules, so a change here reaches all three callers.
    /// </summary>
    public static readonly MenuContentRules Rules = new(new HashSet<string> { SceneNames.Cricket, SceneNames.Tutorial, SceneNames.About }, GameSetup.PlayableModes, PoolSize)
    {
        Settings = SettingEntries.Names,
        MachineSettings = SettingEntries.MachineDependent,
        MatchScene = SceneNames.Cricket,
        MostCareerPlayers = CricketSaveCheck.MaxPlayers,
        MostMatchPlayers = CricketChallenge.MaxPlayers,
        MostOvers = CricketChallenge.MaxRounds,
    };

    public static void AddTo(Runtime runtime)
    {
        // The manager instance stands for the whole menu system: when one exists, nothing below
        // runs, so no second pool or second set of global menus is made.
        if (MenuManager.Instance is not null)
            return;
        var tree = MenuContentFile.Load(Rules);
        var voice = new MenuVoice(runtime.Services.Find<VoiceLineService>());
        // One batch before the single Clip calls below. The setting words, font size lines and
        // first-menu line are appended because they come from code and not from the authored tree.
        voice.WarmUp(tree.SpokenTexts.Concat(SettingEntries.SpokenWords).Concat(FontChanger.SizeLines).Append(MenuManager.AtFirstMenu));
        var sounds = SharedSounds.Library;

        // Built inactive so every part wakes with its fields in place.
        var root = runtime.CreateObject("Menu system", active: false);
        root.AddComponent<SelectionManager>();
        var manager = root.AddComponent<MenuManager>();
        manager.forwardNav = sounds.Get(SoundLibrary.ForwardNav);
        manager.backwardNav = sounds.Get(SoundLibrary.BackwardNav);
        manager.page = voice.Clip(tree.Page);
        manager.of = voice.Clip(tree.Of);
        manager.emptyMenuText = tree.EmptyMenu;
        manager.emptyMenu = voice.Clip(tree.EmptyMenu);
        manager.numberReader = AddNumberReader(root, voice);

        var globals = runtime.CreateObject("GlobalMenuDatabase", root);
        // The global menus are built as a list of their own, so an entry here can only name
        // another global menu as its target: menu ids are positions within the list passed in.
        MenuTreeBuilder.Build(globals, tree.GlobalMenus, voice);
        var globalDatabase = globals.AddComponent<GlobalMenuDatabase>();

        var pool = BuildPool(runtime, root, sounds);
        manager.menuPool = pool;
        pool.messageText = Text(runtime, pool.SceneObject, "Message", Vector2.Zero, Vector2.One);
        var header = root.AddComponent<MenuHeader>();
        // Row 0 is the header and row Lines + 1 the footer, which leaves rows 1 to Lines between
        // them. The text spans 0.3 to 0.7 of the width, clear of the two buttons, which cover 0.02
        // to 0.28 and 0.72 to 0.98.
        header.textObj = Text(runtime, pool.SceneObject, "Header text", new Vector2(0.3f, Row(0).Min), new Vector2(0.7f, Row(0).Max));
        var footer = root.AddComponent<MenuFooter>();
        footer.footerText = Text(runtime, pool.SceneObject, "Footer text", new Vector2(0.25f, Row(Lines + 1).Min), new Vector2(0.75f, Row(Lines + 1).Max));

        var holder = root.AddComponent<CustomMenuButtonHolder>();
        var back = HeaderButton<CustomBack>(runtime, pool.SceneObject, "Back button", 0.02f, voice.Clip(tree.BackButton), sounds, -0.6f);
        // The button and its colour changer refer to each other, so both directions are set while
        // the root is still inactive. The game-menu button below is wired the same way.
        var changer = back.SceneObject.AddComponent<BackButtonChanger>();
        changer.button = back;
        back.colorChanger = changer;
        var settings = HeaderButton<CustomMenuLoader>(runtime, pool.SceneObject, "Game menu button", 0.72f, voice.Clip(tree.SettingsButton), sounds, 0.6f);
        settings.label!.Text = tree.SettingsButton;
        var settingsChanger = settings.SceneObject.AddComponent<SettingsButtonColorChanger>();
        settingsChanger.button = settings;
        settings.colorChanger = settingsChanger;
        holder.headerButtons = [back, settings];
        manager.systemButtons = holder;
        manager.backButton = back;
        manager.settingsButton = settings;

        // Looks is read by position: 3D, 2D, inverted, blind. The content has to supply at least
        // four in that order, as a shorter list throws here and a reordered one announces the
        // wrong look.
        var modes = root.AddComponent<GraphicModeChanger>();
        (modes.threeD, modes.twoD, modes.invert, modes.blind) =
            (voice.Clip(tree.Looks[0]), voice.Clip(tree.Looks[1]), voice.Clip(tree.Looks[2]), voice.Clip(tree.Looks[3]));
        var curtain = runtime.CreateObject("Blind curtain", root, active: false);
        curtain.AddComponent<UiRect>().Color = Color.Black;
        header.blindCurtain = curtain;
        root.AddComponent<DrawnOverScene>();
        AddAmbience(runtime, root, sounds);

        // Passed as a function, so the clips are looked up when the help asks for them. An
        // instruction that names a key then speaks the key set at that moment, not the one set at
        // start.
        manager.help = new MenuHelp(runtime, () => tree.Instructions.Select(voice.Clip).ToList());
        // Activation comes after the last field is assigned, and the two refreshes come after
        // activation, when the components have woken. Parts added below this line would wake
        // before their fields are set.
        root.SetActive(true);
        globalDatabase.Refresh();
        holder.Refresh();
    }

    private static int Lines => MenuPool.LinesPerPage;

    private static (float Min, float Max) Row(int r) => MenuPool.Row(r);

    /// <summary>
    /// Adds the looping menu music on a child of the root. The clip and loop flag are set while the
    /// root is inactive, so the source has both before it wakes.
    /// </summary>
    private static void AddAmbience(Runtime runtime, SceneObject root, SoundLibrary sounds)
    {
        var holder = runtime.CreateObject("MenuAmbience", root);
        var player = holder.AddComponent<AudioSource>();
        player.Clip = sounds.Get(SoundLibrary.MenuMusic);
        player.Loop = true;
        holder.AddComponent<DuckedUnderSpeech>();
        holder.AddComponent<MenuAmbienceManager>().audioSource = player;
    }

    /// <summary>
    /// Fills the reader's word lists from the number sets. A word without a clip stays in its list
    /// as null, so later words keep their positions. The minus set must hold at least one word,
    /// because its first is taken by index.
    /// </summary>
    private static NumberReader AddNumberReader(SceneObject root, MenuVoice voice)
    {
        var reader = root.AddComponent<NumberReader>();
        var numbers = VoiceContent.LoadNumbers();
        // Only variant 0 of each set is rendered, since that is the one the lists below read.
        voice.WarmUp(numbers.Sets.SelectMany(s => s.Variant(0)));
        List<AudioClip?> Clips(string set) => numbers[set].Variant(0).Select(voice.Clip).ToList();
        reader.singleDigits = Clips(NumberWordSets.SingleDigits);
        reader.tennerDigits = Clips(NumberWordSets.TennerDigits);
        reader.s_TennerDigits = Clips(NumberWordSets.TeenDigits);
        reader.non_Digits = Clips(NumberWordSets.ScaleWords);
        reader.minus = Clips(NumberWordSets.Minus)[0];
        return reader;
    }

    /// <summary>
    /// Creates the ground and every list button up front, PoolSize of them, so showing a menu needs
    /// no new objects. A button's id equals its index in the array.
    /// </summary>
    private static ListPool BuildPool(Runtime runtime, SceneObject root, SoundLibrary sounds)
    {
        var poolObject = runtime.CreateObject("MenuPool", root);
        var ground = poolObject.AddComponent<UiRect>();
        var groundChanger = poolObject.AddComponent<ImageColorChanger>();
        groundChanger.imagesToChange = ground;
        groundChanger.color_3d = Ground3D;
        groundChanger.color_2d = Color.Black;

        var pool = poolObject.AddComponent<ListPool>();
        pool.defaultSwipeClip = sounds.Get(SoundLibrary.MenuMove);
        pool.endFirstClip = sounds.Get(SoundLibrary.ListEndBottom);
        pool.endLastClip = sounds.Get(SoundLibrary.ListEndTop);
        pool.buttons = Enumerable.Range(0, PoolSize).Select(i => (MenuButton)ListButton(runtime, poolObject, pool, i)).ToArray();
        return pool;
    }

    private static MenuListButton ListButton(Runtime runtime, SceneObject poolObject, MenuPool pool, int id)
    {
        var holder = runtime.CreateObject($"Button {id}", poolObject);
        var button = holder.AddComponent<MenuListButton>();
        button.id = id;
        button.parent = pool;
        // Everything drawn hangs beneath this one child, while the button and its colour changer
        // sit on the holder. The look can thus be switched as a whole without touching either
        // component.
        var look = runtime.CreateObject("Look", holder);
        button.look = look;
        button.background = runtime.CreateObject("Background", look).AddComponent<UiRect>();
        button.frame = runtime.CreateObject("Frame", look).AddComponent<UiFrame>();
        button.elementText = runtime.CreateObject("Label", look).AddComponent<UiText>();
        button.iconText = runtime.CreateObject("Icon text", look, active: false).AddComponent<UiText>();
        button.line = runtime.CreateObject("Line", look, active: false).AddComponent<UiRect>();

        var changer = holder.AddComponent<ListButtonColorChanger>();
        changer.button = button;
        changer.frame = button.frame;
        changer.backGround = button.background;
        changer.buttonText = button.elementText;
        changer.iconText = button.iconText;
        button.buttonGraphicChanger = changer;
        return button;
    }

    /// <summary>
    /// Makes a button for the header row; left is the left edge as a fraction of the width, and pan
    /// places its sound from left (negative) to right. A missing clip adds nothing to buttonAudio,
    /// so the list holds no null.
    /// </summary>
    private static T HeaderButton<T>(Runtime runtime, SceneObject poolObject, string name, float left, AudioClip? spokenName, SoundLibrary sounds, float pan)
        where T : MenuCustomButton, new()
    {
        var holder = runtime.CreateObject(name, poolObject);
        var button = holder.AddComponent<T>();
        if (spokenName is not null)
            button.buttonAudio.Add(spokenName);
        button.sfx = sounds.Get(SoundLibrary.MenuMove);
        button.pan = pan;
        // Each button is 0.26 wide and inset by 0.01 at the top and bottom of row 0. With left =
        // 0.72 it ends at 0.98, mirroring the back button's 0.02 margin.
        var (min, max) = (new Vector2(left, Row(0).Min + 0.01f), new Vector2(left + 0.26f, Row(0).Max - 0.01f));
        button.background = runtime.CreateObject("Background", holder).AddComponent<UiRect>();
        button.background.AnchorMin = min;
        button.background.AnchorMax = max;
        button.background.Color = Color.Clear;
        button.frame = runtime.CreateObject("Frame", holder).AddComponent<UiFrame>();
        button.frame.AnchorMin = min;
        button.frame.AnchorMax = max;
        button.frame.Thickness = MenuCustomButton.FrameWidth;
        button.label = Text(runtime, holder, "Label", min, max, ownColors: false);
        return button;
    }

    /// <summary>A line of text; unless <paramref name="ownColors"/> is false (a button colours it), it follows the look.</summary>
    private static UiText Text(Runtime runtime, SceneObject parent, string name, Vector2 min, Vector2 max, bool ownColors = true)
    {
        var holder = runtime.CreateObject(name, parent);
        var text = holder.AddComponent<UiText>();
        text.FontSize = 34;
        text.AnchorMin = min;
        text.AnchorMax = max;
        // White on the dark ground, black on the inverted one.
        if (ownColors)
            holder.AddComponent<TextColorChanger>().textsToChange = text;
        return text;
    }
}
