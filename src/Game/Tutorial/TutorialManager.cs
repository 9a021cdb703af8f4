using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.Input;
using Pellworth.Game.MenuSystem;

namespace Pellworth.Game.Tutorial;

/// <summary>
/// The guided walk through the menus: the narrator explains, and between its lines the player practises on real
/// menus in the shared pool: selecting the third entry, turning a page, going back, then hearing the shortcuts.
/// Driven by the narrator's end of speech and the back action (both on the tutorial bus), the selection state and
/// the keys; the game menu pauses it and its closing restarts the step it interrupted. A leaves the tutorial, Q skips
/// the step; the spoken help holds the narrator while it speaks. A player who does nothing for
/// <see cref="ReminderSeconds"/> hears the step's instruction once more, and a wrong entry selected is named. Back
/// outside the back step leaves, saying where the tutorial can be taken again. It counts as seen only when finished or
/// left by A. When it ends, the menus come back at the menu and entry it was started from. Times in seconds.
/// As the place of its scene for the speech keys, a narration they cut off ends as if said to the end.
/// </summary>
public sealed class TutorialManager : Behaviour, ISpeechKeysPlace
{
    public const string HeaderText = "Tutorial";

    /// <summary>Entry the selection step asks for: the third.</summary>
    public const int TargetEntry = 2;

    /// <summary>Seconds of quiet without the awaited action before the instruction is said again (once a step).</summary>
    public const double ReminderSeconds = 10;

    public Menu? menu;
    public Menu? pageMenu;
    public MenuPool? menuPool;
    public readonly Action speechListener;
    public readonly Action backListener;
    public readonly Action pauseListener;
    public readonly Action unPauseListener;
    public readonly Action leaveListener;
    public TutorialState currentState;
    public TutorialState savedState;
    public TutorialDialogue? dialogue;
    public TutorialVoiceManager? narrator;

    /// <summary>Shown while the pool is hidden.</summary>
    public SceneObject? background;

    // The selection when the tutorial began: given back on leaving, so the menus return to where it was started.
    private int startMenuId;
    private int startButtonIndex;

    // Seconds of quiet in the step's wait, and whether its instruction has been said again.
    private double idleSeconds;
    private bool reminded;
    private bool pageTurned;

    public TutorialManager()
    {
        speechListener = OnFinishSpeech;
        backListener = OnBack;
        pauseListener = OnPause;
        unPauseListener = OnUnPause;
        leaveListener = LeaveAfterSpeech;
    }

    void ISpeechKeysPlace.SpeechCutOff() => TutorialEventManager.TriggerEvent(TutorialEventNames.OnFinishSpeech);

    protected override void Awake()
    {
        menuPool ??= MenuManager.Pool;
        (startMenuId, startButtonIndex) = (SelectionManager.CurMenuId, SelectionManager.CurButtonIndex);
    }

    protected override void Start()
    {
        MenuHeader.UpdateHeader(HeaderText);
        TutorialEventManager.StartListening(TutorialEventNames.OnBack, backListener);
        EventManager.StartListening(GlobalEventNames.Pause, pauseListener);
        EventManager.StartListening(GlobalEventNames.UnPause, unPauseListener);
        Enter(TutorialState.Intro);
        Intro();
    }

    protected override void OnDestroy()
    {
        EventManager.StopListening(GlobalEventNames.Pause, pauseListener);
        EventManager.StopListening(GlobalEventNames.UnPause, unPauseListener);
    }

    protected override void Update()
    {
        HoldNarratorForHelp();
        if (MenuManager.Instance is { isLoading: true } || currentState == TutorialState.Paused)
            return;
        if (currentState == TutorialState.Leaving)
            return;
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.A))
        {
            Log.Info("Menu tutorial left on A.");
            MarkSeen();
            SayWhereAndLeave();
            return;
        }
        if (input.GetKeyDown(Key.Q))
        {
            Log.Info($"Menu tutorial: step {currentState} skipped on Q.");
            narrator?.Stop();
            NextStep();
            return;
        }
        switch (currentState)
        {
            case TutorialState.SwipeWaitAction when Activated(input):
                if (SelectionManager.CurButtonIndex != TargetEntry)
                {
                    AnswerWrongEntry();
                    break;
                }
                MenuSFXManager.Instance?.PlayImmediately(MenuManager.Instance?.forwardNav);
                narrator?.AddPause(0.5f);
                narrator?.ReadDialogue(dialogue?.well_Done);
                NextStep();
                break;
            case TutorialState.PageWaitAction when SelectionManager.Page >= 1:
                pageTurned = true;
                NextStep();
                break;
            default:
                RemindWhenIdle(input);
                break;
        }
    }

    /// <summary>Moves on from the current step to the next one.</summary>
    public void NextStep()
    {
        // A step skipped while it waited for the narrator must not be moved on again when the narrator ends.
        TutorialEventManager.StopListening(TutorialEventNames.OnFinishSpeech, speechListener);
        switch (currentState)
        {
            case TutorialState.Intro:
                Enter(TutorialState.Swipe);
                SelectionStep();
                break;
            case TutorialState.Swipe:
                Enter(TutorialState.SwipeWaitAction);
                break;
            case TutorialState.SwipeWaitAction:
                Enter(TutorialState.Page);
                PageStep();
                break;
            case TutorialState.Page:
                if (menuPool is not null)
                    menuPool.IsActive = true;
                Enter(TutorialState.PageWaitAction);
                break;
            case TutorialState.PageWaitAction:
                Enter(TutorialState.Back);
                BackStep();
                break;
            case TutorialState.Back:
                Enter(TutorialState.ShortCuts);
                ShortcutsStep();
                break;
            case TutorialState.ShortCuts:
                Log.Info("Going back.");
                MarkSeen();
                Leave();
                break;
        }
    }

    private void Intro()
    {
        ShowPool(false);
        VoiceManager.Instance?.Stop();
        // Short, so that the first key is named within seconds of the start and the first task follows at once.
        ReadInTurn(0.5f, dialogue?.welcome, dialogue?.menu_2);
        ListenForSpeech();
    }

    private void SelectionStep()
    {
        ShowPool(true);
        if (menu is not null)
            menuPool?.LoadMenu(menu, 0);
        // The narrator introduces the menu instead of the menu's own speech.
        VoiceManager.Instance?.Stop();
        Read(dialogue?.menu_3);
        NextStep();
    }

    private void PageStep()
    {
        ShowPool(true);
        if (pageMenu is not null)
            menuPool?.LoadMenu(pageMenu, 0);
        VoiceManager.Instance?.Stop();
        // The player waits for the explanation before turning the page.
        if (menuPool is not null)
            menuPool.IsActive = false;
        narrator?.AddPause(0.5f);
        ReadInTurn(0.5f, dialogue?.menu_7, dialogue?.menu_8, dialogue?.menu_9);
        ListenForSpeech();
    }

    /// <summary>
    /// Waits for the back action, not for the narrator. A turned page is praised after a pause that lets the new page's
    /// announcement be heard first; a page step skipped is not.
    /// </summary>
    private void BackStep()
    {
        ShowPool(false);
        MenuFooter.UpdateFooter("");
        narrator?.Stop();
        if (pageTurned)
        {
            narrator?.AddPause(4);
            ReadInTurn(0.5f, dialogue?.menu_14, dialogue?.menu_15, dialogue?.menu_16);
        }
        else
            ReadInTurn(0.5f, dialogue?.menu_15, dialogue?.menu_16);
    }

    private void ShortcutsStep()
    {
        ShowPool(false);
        MenuFooter.UpdateFooter("");
        narrator?.Stop();
        ReadInTurn(0.5f, dialogue?.menu_19, dialogue?.menu_20, dialogue?.menu_22, dialogue?.menu_23, dialogue?.menu_50);
        ListenForSpeech();
    }

    private void OnFinishSpeech()
    {
        TutorialEventManager.StopListening(TutorialEventNames.OnFinishSpeech, speechListener);
        NextStep();
    }

    /// <summary>
    /// The back action in the back step is the lesson; anywhere else it leaves the tutorial, saying where it can be
    /// taken again (a second back while that is said leaves at once).
    /// </summary>
    private void OnBack()
    {
        if (currentState == TutorialState.Paused)
        {
            // The back action closes the game menu and the tutorial goes on.
            MenuManager.Back();
            return;
        }
        if (currentState == TutorialState.Leaving)
        {
            narrator?.Stop();
            Leave();
            return;
        }
        if (currentState != TutorialState.Back)
        {
            Log.Info("Menu tutorial left on back.");
            SayWhereAndLeave();
            return;
        }
        Log.Info("Can't go back.");
        MenuSFXManager.Instance?.PlayImmediately(MenuManager.Instance?.backwardNav);
        NextStep();
    }

    private void OnPause()
    {
        if (currentState is TutorialState.Paused or TutorialState.Leaving)
            return;
        narrator?.Stop();
        TutorialEventManager.StopListening(TutorialEventNames.OnFinishSpeech, speechListener);
        savedState = currentState;
        Enter(TutorialState.Paused);
    }

    /// <summary>Restarts the interrupted step from its first line.</summary>
    private void OnUnPause()
    {
        if (currentState != TutorialState.Paused)
            return;
        Enter(savedState);
        MenuHeader.UpdateHeader(HeaderText);
        MenuFooter.UpdateFooter("");
        switch (savedState)
        {
            case TutorialState.Intro:
                Intro();
                break;
            case TutorialState.Swipe or TutorialState.SwipeWaitAction:
                Enter(TutorialState.Swipe);
                SelectionStep();
                break;
            case TutorialState.Page or TutorialState.PageWaitAction:
                Enter(TutorialState.Page);
                PageStep();
                break;
            case TutorialState.Back:
                BackStep();
                break;
            case TutorialState.ShortCuts:
                ShortcutsStep();
                break;
        }
    }

    /// <summary>An entry of the menu activated as the pool activates it: a double click, or Enter or Space let go.</summary>
    private static bool Activated(InputState input) =>
        SelectionManager.ButtonPosition == ButtonLocation.Middle
        && (InputManager.CurrentInput == InputAction.DoubleClick || KeyBindings.Up(input, KeyAction.Hold));

    /// <summary>"That is Bat. Find Stumps, the third entry.": the chosen entry in its own voice between the two pieces.</summary>
    private void AnswerWrongEntry()
    {
        if (narrator is null || dialogue?.wrongEntry?.GetDialogue() is not { } line || menuPool?.elements?.ElementAtOrDefault(SelectionManager.CurButtonIndex) is not { } chosen)
            return;
        Log.Info($"Menu tutorial: entry {SelectionManager.CurButtonIndex} chosen instead of entry {TargetEntry}.");
        VoiceManager.Instance?.Stop();
        narrator.Stop();
        narrator.EnqueueAudio(line.audioClip.ElementAtOrDefault(0));
        if (chosen.audioClips.Count > 0)
            narrator.EnqueueAudio(chosen.audioClips);
        else
            narrator.EnqueueText(chosen.text);
        narrator.EnqueueAudio(line.audioClip.ElementAtOrDefault(1));
        idleSeconds = 0;
    }

    /// <summary>After <see cref="ReminderSeconds"/> of quiet without the awaited action, the step's instruction once more.</summary>
    private void RemindWhenIdle(InputState input)
    {
        var instruction = currentState switch
        {
            TutorialState.SwipeWaitAction => dialogue?.menu_4,
            TutorialState.PageWaitAction => dialogue?.menu_9,
            TutorialState.Back => dialogue?.menu_16,
            _ => null,
        };
        if (instruction is null || reminded)
            return;
        var quiet = narrator is { isPlaying: false } && VoiceManager.Instance?.isPlaying != true;
        idleSeconds = input.AnyKeyDown || input.GetPointerDown() || !quiet ? 0 : idleSeconds + Time.DeltaTime;
        if (idleSeconds < ReminderSeconds)
            return;
        Log.Info($"Menu tutorial: {currentState}, the instruction again after {ReminderSeconds} s without it.");
        reminded = true;
        Read(instruction);
    }

    /// <summary>The spoken help holds the narrator, so that the two never speak at once; it goes on when the help closes.</summary>
    private void HoldNarratorForHelp()
    {
        var helpOpen = InfoManager.Instance is { isActive: true };
        if (narrator is null || helpOpen == narrator.isPaused)
            return;
        if (helpOpen)
            narrator.Pause();
        else
            narrator.UnPause();
    }

    private void Enter(TutorialState state)
    {
        if (state != currentState)
            (idleSeconds, reminded) = (0, false);
        currentState = state;
        Log.Info($"Menu tutorial: {state}.");
    }

    /// <summary>The tutorial is not offered again at start: it was finished or left on purpose.</summary>
    private static void MarkSeen()
    {
        Settings.firstTimePlaying = false;
        SettingsManager.SaveSettings();
    }

    /// <summary>Where the tutorial can be taken again, then the menus.</summary>
    private void SayWhereAndLeave()
    {
        TutorialEventManager.StopListening(TutorialEventNames.OnFinishSpeech, speechListener);
        VoiceManager.Instance?.Stop();
        narrator?.Stop();
        Enter(TutorialState.Leaving);
        ShowPool(false);
        Read(dialogue?.leftTutorial);
        TutorialEventManager.StartListening(TutorialEventNames.OnFinishSpeech, leaveListener);
    }

    private void LeaveAfterSpeech()
    {
        TutorialEventManager.StopListening(TutorialEventNames.OnFinishSpeech, leaveListener);
        Leave();
    }

    private void Leave()
    {
        RestoreSelection();
        MenuManager.BackToMenu();
    }

    private void RestoreSelection() =>
        (SelectionManager.CurMenuId, SelectionManager.CurButtonIndex) = (startMenuId, startButtonIndex);

    private void ListenForSpeech() => TutorialEventManager.StartListening(TutorialEventNames.OnFinishSpeech, speechListener);

    private void Read(RandomDialogue? line) => narrator?.ReadDialogue(line);

    /// <summary>The lines one after another, <paramref name="gap"/> seconds apart.</summary>
    private void ReadInTurn(float gap, params RandomDialogue?[] lines)
    {
        for (var i = 0; i < lines.Length; i++)
        {
            if (i > 0)
                narrator?.AddPause(gap);
            Read(lines[i]);
        }
    }

    private void ShowPool(bool shown)
    {
        MenuManager.Instance?.ActivateMenuPool(shown);
        background?.SetActive(!shown);
    }
}
