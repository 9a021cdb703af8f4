using System.Collections;
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.Input;

namespace Pellworth.Game.MenuSystem;

/// <summary>
/// The one controller of menu navigation for the whole run: which menu the pool shows, the history of menus and
/// entries, the back action, the global menus (the in-game menu, id 0) and the changes between the menu scene and
/// the game scenes. Each tick it also takes the global keys: Backspace and Escape back, S the in-game menu,
/// I the spoken help, G the visual mode, F the size step. Nothing is taken while a scene change runs.
/// It offers the game scenes the way back to the menus (<see cref="IMenuWayBack"/>) and the speech keys the menus as
/// a place (<see cref="ISpeechKeysPlace"/>), in <c>Runtime.Services</c>.
/// </summary>
public sealed class MenuManager : SingleInstance<MenuManager>, IMenuWayBack, ISpeechKeysPlace
{
    /// <summary>Seconds between the start of the fade to black and the scene change.</summary>
    public const float SceneChangeDelay = 0.5f;

    /// <summary>Back in the start menu, where there is nothing to go back to.</summary>
    public const string AtFirstMenu = "This is the main menu, the first of all. To quit the game, choose Quit, its last entry.";

    public static bool globalMenu;

    static MenuManager() => RunState.Track(() => globalMenu = false);

    public bool isGame;
    public MenuPool? menuPool;
    public readonly MenuHistory history = new();
    public readonly Stack<int> globalMenuStack = new();
    public bool isLoading;
    public AudioClip? forwardNav;
    public AudioClip? backwardNav;
    public AudioClip? page;
    public AudioClip? of;

    /// <summary>Said when a menu opens with no entry to show (its clip, else its text), before going back.</summary>
    public AudioClip? emptyMenu;

    public string emptyMenuText = "";
    public NumberReader? numberReader;

    /// <summary>The spoken help of the menu scenes, which each of them brings as its own.</summary>
    public MenuHelp? help;
    public CustomMenuButtonHolder? systemButtons;
    public MenuCustomButton? backButton;
    public MenuCustomButton? settingsButton;
    public string sceneToLoad = "";
    public int curMenuID;

    /// <summary>Back for the running scene to take instead of the menus (the menu tutorial's bus); null for none.</summary>
    public Action? sceneBack;

    /// <summary>Menus shown so far: a menu load in between tells a routine that waited that the player went elsewhere.</summary>
    private int shownMenus;

    public static MenuManager? _Instance => Instance;

    public static MenuPool? Pool => Instance?.menuPool;

    public static CustomMenuButtonHolder? SystemButtons => Instance?.systemButtons;

    public static void LoadMenu(int menuID, bool isForward)
    {
        if (globalMenu)
            Instance?.LoadGlobalMenu(menuID, isForward, true);
        else
            LoadMenu(menuID, isForward, true);
    }

    public static void LoadMenu(int menuID, bool isForward, bool playSFX)
    {
        if (Instance is not { } manager)
            return;
        VoiceManager.Instance?.Stop();
        if (globalMenu)
        {
            manager.LoadGlobalMenu(menuID, isForward, playSFX);
            return;
        }
        if (isForward)
        {
            manager.history.Forward(SelectionManager.CurMenuId, SelectionManager.CurButtonIndex, menuID);
            if (playSFX)
                manager.PlayEffect(manager.forwardNav);
        }
        else if (playSFX)
            manager.PlayEffect(manager.backwardNav);
        manager.curMenuID = menuID;
        manager.ActivateMenuPool(true);
        manager.Show(MenuDatabase.GetMenu(menuID), 0);
    }

    /// <summary>Returns to a regular menu with entry <paramref name="buttonIndex"/> selected.</summary>
    public void LoadMenu(int menuID, int buttonIndex)
    {
        VoiceManager.Instance?.Stop();
        ActivateMenuPool(true);
        PlayEffect(backwardNav);
        curMenuID = menuID;
        Show(MenuDatabase.GetMenu(menuID), buttonIndex);
    }

    public void LoadGlobalMenu(int menuID, bool isForward, bool playSFX)
    {
        VoiceManager.Instance?.Stop();
        if (isForward)
            globalMenuStack.Push(SelectionManager.CurMenuId);
        if (playSFX)
            PlayEffect(isForward ? forwardNav : backwardNav);
        SelectionManager.CurMenuId = menuID;
        ActivateMenuPool(true);
        Show(GlobalMenuDatabase.GetMenu(menuID), 0);
    }

    public static void ReloadMenu(bool playSFX, bool isGlobalMenu)
    {
        if (Instance is not { } manager)
            return;
        VoiceManager.Instance?.Stop();
        if (playSFX)
            manager.PlayEffect(manager.forwardNav);
        manager.ActivateMenuPool(true);
        var id = SelectionManager.CurMenuId;
        manager.Show(isGlobalMenu ? GlobalMenuDatabase.GetMenu(id) : MenuDatabase.GetMenu(id), 0);
    }

    /// <summary>The back action: out of a global menu, out of the match, or up the history.</summary>
    public static void Back()
    {
        if (Instance is not { } manager)
            return;
        if (VoiceManager.Instance is { } voice)
            voice.throwEvent = false;
        // A global menu opened from another (the settings from the game menu) goes back to that one first.
        if (globalMenu && manager.globalMenuStack.Count > 1)
        {
            manager.LoadGlobalMenu(manager.globalMenuStack.Pop(), false, true);
            return;
        }
        if (manager.isGame)
        {
            if (globalMenu)
                BackToGame();
            else
                manager.BackFromGame();
            return;
        }
        if (globalMenu)
        {
            manager.CloseGlobalMenu();
            var (id, index) = manager.history.Pop();
            manager.LoadMenu(id, index);
            return;
        }
        // Nothing lies under the start menu: back says where the player is.
        if (manager.history.Count == 0 && SelectionManager.CurMenuId == MenuHistory.StartMenu)
        {
            VoiceManager.Instance?.Stop();
            SpokenWords.Say(VoiceManager.Instance, AtFirstMenu);
            return;
        }
        var (to, entry) = manager.history.Pop();
        while (to != MenuHistory.StartMenu && MenuDatabase.GetMenu(to) is { ignoreBack: true })
        {
            Log.Info("Ignored back on id: " + to);
            (to, entry) = manager.history.Pop();
        }
        manager.LoadMenu(to, entry);
    }

    /// <summary>
    /// Back as asked by the player; in the menu tutorial the tutorial decides what it means (<see cref="sceneBack"/>),
    /// and a menu with a back of its own takes it.
    /// </summary>
    public void OnBackButtonClick()
    {
        if (isGame && sceneBack is { } back)
            back();
        else if (!isGame && !globalMenu && MenuDatabase.GetMenu(SelectionManager.CurMenuId) is IOwnBackMenu menu)
            menu.OnBack();
        else
            Back();
    }

    /// <summary>Opens the settings and in-game menu (global id 0) and pauses what plays.</summary>
    public static void GameMenu() => OpenGlobalMenu(0);

    /// <summary>Opens global menu <paramref name="menuID"/> from outside the global menus and pauses what plays; Back returns.</summary>
    public static void OpenGlobalMenu(int menuID)
    {
        if (Instance is not { } manager)
            return;
        if (!manager.isGame && !globalMenu)
            manager.history.Push(SelectionManager.CurMenuId, SelectionManager.CurButtonIndex);
        globalMenu = true;
        manager.LoadGlobalMenu(menuID, true, true);
        GamePause.Hold(PauseHolder.Menu);
        Log.Info($"Global menu {menuID} opened; paused.");
    }

    /// <summary>Closes the global menus and gives control back to the match.</summary>
    public static void BackToGame()
    {
        if (Instance is not { } manager)
            return;
        VoiceManager.Instance?.Stop();
        manager.PlayEffect(manager.backwardNav);
        manager.settingsButton?.SetActive(true);
        manager.systemButtons?.Refresh();
        manager.ActivateMenuPool(false);
        manager.CloseGlobalMenu();
        manager.backButton?.SetActive(true);
        Log.Info("Back to the match.");
    }

    public void CloseGlobalMenu()
    {
        globalMenuStack.Clear();
        globalMenu = false;
        GamePause.Release(PauseHolder.Menu);
    }

    public static void BackToMenu() => Instance?.BackFromGame();

    /// <summary>Returns from a game scene to the menu scene, at the menu and entry the match was started from.</summary>
    public void BackFromGame()
    {
        if (isLoading)
            return;
        // The menus shown next expect no global menu: leaving from the in-game menu closes it here.
        if (globalMenu)
            CloseGlobalMenu();
        sceneToLoad = SceneNames.Menu;
        StartCoroutine(DelayedSceneChange());
    }

    public static void LoadScene(string scene)
    {
        if (Instance is not { } manager || manager.isLoading)
            return;
        manager.history.Push(SelectionManager.CurMenuId, SelectionManager.CurButtonIndex);
        manager.PlayEffect(manager.forwardNav);
        manager.sceneToLoad = scene;
        manager.StartCoroutine(manager.DelayedSceneChange());
        MenuHeader.UpdateHeader("");
        MenuFooter.UpdateFooter("");
    }

    public void ActivateMenuPool(bool isActive)
    {
        if (menuPool is null)
            return;
        menuPool.SceneObject.SetActive(true);
        menuPool.IsActive = isActive;
        menuPool.SceneObject.SetActive(isActive);
    }

    public static void ManageHeaderButtons(bool backButtonActive, bool settingsButtonActive)
    {
        if (Instance is not { } manager)
            return;
        manager.backButton?.SetActive(backButtonActive);
        manager.settingsButton?.SetActive(settingsButtonActive);
        manager.systemButtons?.Refresh();
    }

    public static void ClearMenuHistroy() => Instance?.history.Clear();

    /// <summary>"Page 2 of 3": the recorded words with the number clips, a 0.2 s gap before the total.</summary>
    public static void ReadPage(int curPage, int totalPage)
    {
        if (VoiceManager.Instance is not { } voice)
            return;
        if (Instance is not { page: { } pageClip })
        {
            voice.EnqueueText($"Page {curPage} of {totalPage}");
            return;
        }
        voice.EnqueueAudio(pageClip);
        ReadOf(voice, curPage, totalPage);
    }

    /// <summary>"2 of 6", the place of an entry in its menu: the number clips around the recorded "of".</summary>
    public static void ReadPlace(int place, int count)
    {
        if (VoiceManager.Instance is not { } voice)
            return;
        if (Instance is not { of: not null })
        {
            voice.EnqueueText($"{place} of {count}");
            return;
        }
        ReadOf(voice, place, count);
    }

    private static void ReadOf(VoiceManager voice, int number, int total)
    {
        ReadNumber(number);
        voice.EnqueueAudio(Instance?.of);
        voice.AddPause(0.2f);
        ReadNumber(total);
    }

    public static void ReadNumber(int num)
    {
        if (Instance?.numberReader?.GetNumberAudio(num) is { } clips)
            VoiceManager.Instance?.EnqueueAudio(clips);
    }

    bool ISpeechKeysPlace.HoldsKeys => KeyEntry.HoldsKeys;

    bool ISpeechKeysPlace.IsChangingScene => isLoading;

    bool ISpeechKeysPlace.IsHere => menuPool is { IsActive: true };

    void ISpeechKeysPlace.SayWhere() => menuPool?.SayWhere();

    protected override void OnRegistered()
    {
        Runtime.Services.Find<IDeviceService>()?.KeepScreenAwake(true);
        Runtime.Services.Set<IMenuWayBack>(this);
        Runtime.Services.Set<ISpeechKeysPlace>(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Runtime.Services.Remove<IMenuWayBack>(this);
        Runtime.Services.Remove<ISpeechKeysPlace>(this);
    }

    protected override void Start()
    {
        isGame = Runtime.ActiveScene != SceneNames.Menu;
        if (isGame)
        {
            ActivateMenuPool(false);
            return;
        }
        if (!Settings.firstTimePlaying)
        {
            LoadMenu(SelectionManager.CurMenuId, true, false);
            MenuAmbienceManager.FadeIn();
            return;
        }
        // A first run goes to the menu tutorial, which returns to the start menu; nothing of the menus shows before.
        // The file written now still offers the tutorial at the next start: it counts as seen once finished or left by A.
        ActivateMenuPool(false);
        LoadScene(SceneNames.Tutorial);
        SettingsManager.SaveSettings();
    }

    protected override void Update()
    {
        if (isLoading || InfoManager.HoldsKeys || KeyEntry.HoldsKeys)
            return;
        var input = Runtime.Input;
        if (KeyBindings.Down(input, KeyAction.Back))
            OnBackButtonClick();
        else if (KeyBindings.Down(input, KeyAction.GameMenu) && !globalMenu)
            GameMenu();
        else if (InputManager.CurrentInput == InputAction.TrippleFingerDoubleTap || KeyBindings.Down(input, KeyAction.Help))
            InfoManager.PlayInfo();
        else if (InputManager.CurrentInput is InputAction.DoubleFingerSwipeRight or InputAction.DoubleFingerSwipeLeft || input.GetKeyDown(Key.G))
        {
            VoiceManager.Instance?.Stop();
            EventManager.TriggerEvent(GlobalEventNames.ChangeGraphic);
        }
        else if (input.GetKeyDown(Key.F))
            FontChanger.StepSizeAndSay();
    }

    private IEnumerator DelayedSceneChange()
    {
        ScreenFadeManager.FadeIn();
        isLoading = true;
        yield return new WaitForSeconds(SceneChangeDelay);
        var from = Runtime.ActiveScene;
        isGame = sceneToLoad != SceneNames.Menu;
        if (isGame)
            ActivateMenuPool(false);
        // The menu music gives way to a match and comes back after it; the guided menu tutorial and the credits are no
        // match. The menus never come back silent: a first run reaches them from the tutorial before any music began.
        if (from == SceneNames.Menu && sceneToLoad == SceneNames.Cricket)
            MenuAmbienceManager.FadeOut();
        else if (!isGame && (from == SceneNames.Cricket || !MenuAmbienceManager.IsPlaying))
            MenuAmbienceManager.FadeIn();
        backButton?.SetActive(true);
        Log.Info($"Scene change to '{sceneToLoad}'.");
        Runtime.LoadScene(sceneToLoad);
        if (isGame)
        {
            yield return null;
            ScreenFadeManager.FadeOut();
            isLoading = false;
            yield break;
        }
        // Two ticks: the scene is built at the end of the first, its database awakes in the second.
        yield return null;
        yield return null;
        UnwindGameMenus();
        var (id, index) = history.Pop();
        LoadMenu(id, index);
        ScreenFadeManager.FadeOut();
        isLoading = false;
    }

    /// <summary>
    /// On return from a match, pops past the menus marked to be skipped then: the top of the history is the menu the
    /// match was started from, and what is left on top is where the player lands.
    /// </summary>
    private void UnwindGameMenus()
    {
        while (history.Count > 0)
        {
            var top = history.menuStack.Peek();
            var menu = MenuDatabase.GetMenu(top);
            if (menu is null)
            {
                Log.Warn($"Menu {top} not found on return; back to the start menu.");
                ResetHistory();
                return;
            }
            if (!menu.ignoreBackGame)
                return;
            history.Pop();
        }
    }

    private void ResetHistory()
    {
        SelectionManager.CurMenuId = 0;
        SelectionManager.CurButtonIndex = 0;
        ClearMenuHistroy();
    }

    private void Show(Menu? menu, int index)
    {
        if (menu is null)
        {
            Log.Warn($"No menu {SelectionManager.CurMenuId} to show.");
            return;
        }
        shownMenus++;
        menuPool?.LoadMenu(menu, index);
    }

    /// <summary>The menu just shown has no entry: it says so after its name, and once that is said goes back, unless the player went elsewhere first.</summary>
    public void BackFromEmptyMenu()
    {
        var voice = VoiceManager.Instance;
        if (emptyMenu is not null)
            voice?.EnqueueAudio(emptyMenu);
        else
            voice?.EnqueueText(emptyMenuText);
        StartCoroutine(BackOnceSaid(voice, shownMenus));
    }

    private IEnumerator BackOnceSaid(VoiceManager? voice, int shown)
    {
        yield return new WaitUntil(() => shownMenus != shown || voice is null || voice.IsDestroyed || (!voice.isPlaying && voice.queue.Count == 0));
        if (shownMenus == shown && !isLoading)
            Back();
    }

    private void PlayEffect(AudioClip? clip) => MenuSFXManager.Instance?.PlayImmediately(clip);
}
