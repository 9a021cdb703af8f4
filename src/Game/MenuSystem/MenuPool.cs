using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.Input;
using Pellworth.Game.Visual;

namespace Pellworth.Game.MenuSystem;

/// <summary>
/// The one view through which every menu is seen and heard: binds the loaded menu's entries to its buttons, speaks
/// the menu on entry, moves the selection on the gestures of each tick and keeps the page of the selection. It reads
/// input only while <see cref="IsActive"/>. Kept with the menu manager for the whole run.
/// </summary>
public abstract class MenuPool : Behaviour
{
    public MenuButton[] buttons = [];
    public Element[]? elements;
    public int curIndex;
    public AudioClip? swipeClip;
    public AudioClip? endFirst;
    public AudioClip? endLast;
    public bool isActive;
    public bool buttonChanged;
    public int hoveredButtonIndex;
    public AudioClip? defaultSwipeClip;
    public AudioClip? endFirstClip;

    private const float OneEarLeftPitch = 0.75f;
    private const float OneEarRightPitch = 1.26f;
    public AudioClip? endLastClip;
    public float maxPitch = 1.35f;
    public float minPitch = 1.0f;

    /// <summary>The pointer where the last tick saw it, in pixels; only a move from there marks a line.</summary>
    protected Vector2 lastPointer;

    /// <summary>The loaded menu's message, written under its entries where the page leaves room.</summary>
    public string shownMessage = "";

    /// <summary>The menu loaded last; null before any load.</summary>
    public Menu? shownMenu;

    public bool IsActive { get => isActive; set => isActive = value; }

    /// <summary>Entries of the loaded menu; 0 before any load.</summary>
    public int Count => elements?.Length ?? 0;

    /// <summary>
    /// Entries a page: <see cref="Settings.numLinesPerPage"/> at the normal text size and fewer as the text grows
    /// (six, four and three by default), so the rows grow with their letters.
    /// </summary>
    public static int LinesPerPage => Math.Max(1, (int)MathF.Floor(Math.Max(1, Settings.numLinesPerPage) / GenericScaler.FontFactor + 0.001f));

    /// <summary>Row <paramref name="r"/> from the top (0 the header, the last the footer) as anchors, y upwards.</summary>
    public static (float Min, float Max) Row(int r)
    {
        var rows = LinesPerPage + 2f;
        return (1 - (r + 1) / rows, 1 - r / rows);
    }

    /// <summary>One row of the screen in whole pixels: the list's lines plus a header and a footer row share its height.</summary>
    protected int RowHeight => Runtime.Screen.Height / (LinesPerPage + 2);

    /// <summary>A row's height in pixels at the normal text size: the letters' size before the size step's factor.</summary>
    protected float NormalRowHeight => Runtime.Screen.Height / (Math.Max(1, Settings.numLinesPerPage) + 2f);

    /// <summary>Height of the pointer above the bottom of the screen, in pixels.</summary>
    protected float PointerY => Runtime.Input.PointerPosition.Y;

    protected bool InListRows => PointerY > RowHeight && PointerY < RowHeight * (LinesPerPage + 1);

    public void LoadMenu(Menu menu) => LoadMenu(menu, 0);

    public void LoadMenu(Menu menu, int index)
    {
        using var move = MenuMoveSpeech.Begin();
        SelectionManager.CurMenuId = menu.id;
        shownMenu = menu;
        ForgetHover(-1);
        menu.RaiseOnLoad();
        MenuManager.ManageHeaderButtons(menu.backButtonActive, menu.settingsButtonActive);
        var previous = SelectionManager.SelectedButtonID;
        SetDefaultClip(menu);
        elements = menu.elements;
        shownMessage = menu.messageText;
        if (Count == 0)
        {
            ShowEmpty(menu);
            return;
        }
        index = Math.Clamp(index, 0, Count - 1);
        curIndex = index;
        SelectionManager.SelectedButtonID = index;
        SelectionManager.CurButtonIndex = index;
        SelectionManager.ButtonPosition = ButtonLocation.Middle;
        if (previous >= 0 && previous < buttons.Length)
        {
            buttons[previous].OverrideColor(false);
            buttons[previous].ChangeScale(false);
        }
        InitializeButtons();
        Log.Info($"Menu '{menu.menuName}' shown at entry {index}: {elements![index].text}");
        UpdateHeader(menu);
        var voice = VoiceManager.Instance;
        voice?.EnqueueAudio(menu.menuMessage);
        if (menu.message.Length > 0)
            voice?.EnqueueText(menu.message);
        CalculatePage();
        if (SelectionManager.TotalPage > 1)
            MenuManager.ReadPage(SelectionManager.Page + 1, SelectionManager.TotalPage);
        EnterFirstTime(index);
    }

    /// <summary>A menu its filters left without entries: its name over no lines, then the manager says so and goes back.</summary>
    private void ShowEmpty(Menu menu)
    {
        Log.Warn($"Menu {menu.id} ('{menu.menuName}') has no entries; going back.");
        curIndex = 0;
        SelectionManager.CurButtonIndex = 0;
        SelectionManager.ButtonPosition = ButtonLocation.Middle;
        InitializeButtons();
        UpdateHeader(menu);
        MenuFooter.UpdateFooter("");
        MenuManager.Instance?.BackFromEmptyMenu();
    }

    public void SetDefaultClip(Menu menu)
    {
        swipeClip = menu.swipeClip ?? defaultSwipeClip;
        endFirst = menu.endFirst ?? endFirstClip;
        endLast = menu.endLast ?? endLastClip;
    }

    /// <summary>Speaks the menu's name (its clip, else its text) and shows it in the header line.</summary>
    public void UpdateHeader(Menu menu)
    {
        SpeakName(menu);
        MenuHeader.UpdateHeader(menu.menuName);
    }

    /// <summary>"Two of six": the place of <paramref name="element"/> in the whole loaded menu; nothing for an entry not in it.</summary>
    public void SayPlaceOf(Element element)
    {
        var index = elements is null ? -1 : Array.IndexOf(elements, element);
        if (index >= 0)
            MenuManager.ReadPlace(index + 1, Count);
    }

    /// <summary>
    /// Where the player is: the menu's name, then the selected entry with its place and, in a menu of several pages,
    /// the page; or the header or footer button selected.
    /// </summary>
    public void SayWhere()
    {
        if (shownMenu is not { } menu || VoiceManager.Instance is not { } voice)
            return;
        SpeakName(menu);
        if (SelectionManager.ButtonPosition != ButtonLocation.Middle)
        {
            // The row's usable buttons are numbered in order; the selection holds that number.
            var header = SelectionManager.ButtonPosition == ButtonLocation.Header;
            var row = header ? MenuManager.SystemButtons?.headerButtons : MenuManager.SystemButtons?.footerButtons;
            var at = header ? SelectionManager.HeaderButtonIndex : SelectionManager.FooterButtonIndex;
            if (row?.FirstOrDefault(b => b.isActive && b.index == at) is { } button)
                voice.EnqueueAudio(button.buttonAudio);
            Log.Info($"Where: menu '{menu.menuName}', {SelectionManager.ButtonPosition} button {at}.");
            return;
        }
        if (Selected is not { } entry)
            return;
        entry.ReadName();
        SayPlaceOf(entry);
        if (SelectionManager.TotalPage > 1)
            MenuManager.ReadPage(SelectionManager.Page + 1, SelectionManager.TotalPage);
        Log.Info($"Where: menu '{menu.menuName}', entry {SelectionManager.CurButtonIndex + 1} of {Count}, page {SelectionManager.Page + 1} of {SelectionManager.TotalPage}: {entry.text.Split('\r')[0]}");
    }

    private static void SpeakName(Menu menu)
    {
        if (menu.menuNameAudio is not null || menu.disableTTS)
            VoiceManager.Instance?.EnqueueAudio(menu.menuNameAudio);
        else
            VoiceManager.Instance?.EnqueueText(menu.menuName);
    }

    public void EnterFirstTime(int index)
    {
        buttons[index].OverrideColor(true);
        buttons[index].ChangeScale(true);
        CalculatePage();
        UpdateSubtitle();
        elements![index].ReadElement();
        MovePositioner();
    }

    public void SetHover(int index)
    {
        hoveredButtonIndex = index;
        buttonChanged = true;
    }

    /// <summary>No line is marked, and the pointer is taken where it is: a line is marked again only once the pointer moves onto it.</summary>
    protected void ForgetHover(int index)
    {
        hoveredButtonIndex = index;
        buttonChanged = false;
        lastPointer = Runtime.Input.PointerPosition;
    }

    public void SelectButton(int index)
    {
        using var move = MenuMoveSpeech.Begin();
        if (index < 0 || index >= Count)
            return;
        SelectionManager.ButtonPosition = ButtonLocation.Middle;
        var holder = MenuManager.SystemButtons;
        holder?.UnSelect(SelectionManager.HeaderButtonIndex, ButtonLocation.Header);
        holder?.UnSelect(SelectionManager.FooterButtonIndex, ButtonLocation.Footer);
        SelectionManager.HeaderButtonIndex = 0;
        SelectionManager.FooterButtonIndex = 0;
        // The colour changers read the selection: it moves first, so the old line repaints as unselected.
        var previous = SelectionManager.SelectedButtonID;
        SelectionManager.SelectedButtonID = index;
        ShowUnselected(previous);
        buttons[index].Select(true);
        SelectionManager.CurButtonIndex = index;
        if (index != curIndex)
            MenuSFXManager.Instance?.PlayWithPitch(swipeClip, PitchOf(index), 0);
        curIndex = index;
        var element = elements![index];
        Log.Info($"Entry {index} selected: {element.text.Split('\r')[0]}");
        element.Click();
        if (CalculatePage())
        {
            VoiceManager.Instance?.Stop();
            MenuManager.ReadPage(SelectionManager.Page + 1, SelectionManager.TotalPage);
            element.ReadElement();
        }
        UpdateSubtitle();
        MovePositioner();
    }

    /// <summary>Shows pool button <paramref name="index"/> unselected, with its colour fading.</summary>
    public void ShowUnselected(int index)
    {
        if (index >= 0 && index < buttons.Length)
            buttons[index].Select(false);
    }

    public void GetNextButton()
    {
        var holder = MenuManager.SystemButtons;
        switch (SelectionManager.ButtonPosition)
        {
            case ButtonLocation.Middle:
                if (SelectionManager.CurButtonIndex + 1 < Count)
                    SelectButton(SelectionManager.CurButtonIndex + 1);
                else if (holder is null || holder.footerButtons.Length == 0)
                    EndOfList(false, 0);
                else
                {
                    SelectionManager.ButtonPosition = ButtonLocation.Footer;
                    SelectionManager.FooterButtonIndex = 0;
                    holder.Click(0);
                    ShowUnselected(SelectionManager.CurButtonIndex);
                }
                break;
            case ButtonLocation.Header:
                if (SelectionManager.SelectedHeaderButtonID - 1 < 0)
                {
                    holder?.UnSelect(SelectionManager.SelectedHeaderButtonID, ButtonLocation.Header);
                    SelectionManager.ButtonPosition = ButtonLocation.Middle;
                    SelectionManager.CurButtonIndex = 0;
                    // Coming back from the header always sounds the move, even onto the entry selected before.
                    curIndex = -1;
                    SelectButton(0);
                }
                else
                {
                    holder?.UnSelect(SelectionManager.SelectedFooterButtonID, ButtonLocation.Footer);
                    holder?.Click(SelectionManager.SelectedHeaderButtonID - 1);
                }
                break;
            case ButtonLocation.Footer:
                holder?.Click(SelectionManager.FooterButtonIndex + 1);
                holder?.UnSelect(SelectionManager.SelectedHeaderButtonID, ButtonLocation.Header);
                break;
        }
    }

    public void GetPreviousButton()
    {
        var holder = MenuManager.SystemButtons;
        switch (SelectionManager.ButtonPosition)
        {
            case ButtonLocation.Middle:
                if (SelectionManager.CurButtonIndex - 1 >= 0)
                    SelectButton(SelectionManager.CurButtonIndex - 1);
                else if (holder is null)
                    EndOfList(true, 0);
                else
                {
                    SelectionManager.ButtonPosition = ButtonLocation.Header;
                    SelectionManager.HeaderButtonIndex = 0;
                    holder.Click(0);
                    ShowUnselected(0);
                }
                break;
            case ButtonLocation.Header:
                holder?.Click(SelectionManager.HeaderButtonIndex + 1);
                break;
            case ButtonLocation.Footer:
                if (SelectionManager.SelectedFooterButtonID - 1 >= 0)
                    holder?.Click(SelectionManager.FooterButtonIndex - 1);
                else
                {
                    holder?.UnSelect(SelectionManager.FooterButtonIndex, ButtonLocation.Footer);
                    SelectionManager.ButtonPosition = ButtonLocation.Middle;
                    SelectButton(Count - 1);
                }
                break;
        }
    }

    /// <summary>Jumps to the first entry of a page; before the first or past the last page an end sound plays instead.</summary>
    public void ChangePage(int pageIndex)
    {
        if (pageIndex == SelectionManager.Page)
            return;
        if (pageIndex < 0)
            MenuSFXManager.Instance?.PlayImmediately(endLast);
        else if (pageIndex >= SelectionManager.TotalPage)
            MenuSFXManager.Instance?.PlayImmediately(endFirst);
        else
            SelectButton(pageIndex * LinesPerPage);
    }

    /// <summary>Activates the selected entry.</summary>
    public void DoubleClick()
    {
        var index = SelectionManager.CurButtonIndex;
        if (index >= 0 && index < Count)
            elements![index].DoubleClick();
    }

    /// <summary>
    /// The end sound: at the top panned right after the last header button (index 1), else left; at the bottom
    /// centred. With one ear the side is told by pitch instead, low to high as the balls: a fourth below for the
    /// left, a major third above for the right.
    /// </summary>
    public void EndOfList(bool isHeader, int curIndex)
    {
        var effects = MenuSFXManager.Instance;
        var right = curIndex == 1;
        if (isHeader)
            effects?.PlayWithPitch(endLast, Settings.oneEar ? (right ? OneEarRightPitch : OneEarLeftPitch) : 1, right ? 1 : -1);
        else
            effects?.PlayWithPitch(endFirst, 1, 0);
    }

    /// <summary>The selection-sound pitch of the selected entry: falling line by line over each group of six.</summary>
    public float GetPitch() => PitchOf(SelectionManager.CurButtonIndex);

    /// <summary>Page of the selection and page count; true when the page changed and there is more than one.</summary>
    public bool CalculatePage()
    {
        var before = SelectionManager.Page;
        SelectionManager.Page = curIndex / LinesPerPage;
        SelectionManager.TotalPage = (Count + LinesPerPage - 1) / LinesPerPage;
        return SelectionManager.Page != before && SelectionManager.TotalPage > 1;
    }

    public virtual void InitializeButtons() { }

    public virtual void UpdateSubtitle() { }

    public virtual void MovePositioner() { }

    public virtual void RefreshPool() { }

    /// <summary>The input step of one tick: the gestures common to every pool.</summary>
    public virtual void GetMenuInput()
    {
        var input = Runtime.Input;
        var holder = MenuManager.SystemButtons;
        var action = InputManager.CurrentInput;
        var belowHeader = PointerY < RowHeight * (LinesPerPage + 1);
        if (action == InputAction.DoubleClick)
        {
            switch (SelectionManager.ButtonPosition)
            {
                case ButtonLocation.Middle when belowHeader && (holder is null || holder.footerButtons.Length == 0):
                    DoubleClick();
                    break;
                case ButtonLocation.Header when belowHeader:
                    holder?.DoubleClick(SelectionManager.SelectedHeaderButtonID);
                    break;
                case ButtonLocation.Footer when PointerY > RowHeight:
                    holder?.DoubleClick(SelectionManager.SelectedFooterButtonID);
                    break;
            }
        }
        if (KeyBindings.Up(input, KeyAction.Hold))
        {
            switch (SelectionManager.ButtonPosition)
            {
                case ButtonLocation.Middle:
                    DoubleClick();
                    break;
                case ButtonLocation.Header:
                    holder?.DoubleClick(SelectionManager.SelectedHeaderButtonID);
                    break;
                case ButtonLocation.Footer:
                    holder?.DoubleClick(SelectionManager.SelectedFooterButtonID);
                    break;
            }
        }
        if (action == InputAction.Click && InListRows && hoveredButtonIndex >= 0)
        {
            SelectionManager.ButtonPosition = ButtonLocation.Middle;
            SelectButton(hoveredButtonIndex);
            buttonChanged = false;
        }
        if (action is InputAction.DoubleFingerSwipeDown or InputAction.TrippleFingerSwipeDown)
            ChangePage(SelectionManager.Page - 1);
        if (action is InputAction.DoubleFingerSwipeUp or InputAction.TrippleFingerSwipeUp)
            ChangePage(SelectionManager.Page + 1);
        using var move = MenuMoveSpeech.Begin();
        if (ArrowKeys.Stepped(input, action, InputAction.SwipeRight))
            Selected?.SwipeRight();
        if (ArrowKeys.Stepped(input, action, InputAction.SwipeLeft))
            Selected?.SwipeLeft();
    }

    protected virtual void OnUpdate() { }

    protected override void Update()
    {
        if (!isActive || MenuManager.Instance is { isLoading: true } || KeyEntry.HoldsKeys)
            return;
        GetMenuInput();
        OnUpdate();
    }

    private Element? Selected =>
        SelectionManager.ButtonPosition == ButtonLocation.Middle && SelectionManager.CurButtonIndex is var i && i >= 0 && i < Count
            ? elements![i]
            : null;

    private float PitchOf(int index)
    {
        var f = Math.Clamp(((index % 6) + 1) / 6f, 0f, 1f);
        return maxPitch + (minPitch - maxPitch) * f;
    }
}
