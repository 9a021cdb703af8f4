using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Input;
using Pellworth.Game.Visual;

namespace Pellworth.Game.MenuSystem;

/// <summary>
/// The vertical list: the screen is one header row, <see cref="Settings.numLinesPerPage"/> lines and one footer
/// row; the page of the selection fills the lines. The selected line is drawn larger. An arrow is one step however
/// long it is held. The mouse is the pointer: moving over a line marks it, a click selects, a double click activates;
/// Home and End jump to the ends.
/// </summary>
public sealed class ListPool : MenuPool
{
    /// <summary>Share of the screen's width a line takes at the normal text size, and at most at the larger ones.</summary>
    private const float LineWidth = 0.7f, MaxLineWidth = 0.8f;

    /// <summary>Share of the text factor by which the lines widen: at twice the letters, 15 % wider.</summary>
    private const float WidthGrowth = 0.15f;

    /// <summary>Share of a row the letters of a line's label, of the header row and of the footer row take.</summary>
    private const float LetterShare = 0.42f, HeaderShare = 0.38f, FooterShare = 0.3f, MessageShare = 0.32f;

    /// <summary>The menu's message, in the lines the page leaves free.</summary>
    public UiText? messageText;

    public override void InitializeButtons()
    {
        if (elements is null)
        {
            Log.Warn("Elements are null. Returning....");
            return;
        }
        for (var i = 0; i < buttons.Length; i++)
        {
            var shown = i < elements.Length;
            buttons[i].SetVisible(shown);
            buttons[i].SceneObject.SetActive(shown);
            if (shown)
                buttons[i].SetupFromElement(elements[i]);
        }
        EventManager.TriggerEvent(GlobalEventNames.SetButtonScale);
        Layout();
    }

    public override void UpdateSubtitle() =>
        MenuFooter.UpdateFooter($"Page {SelectionManager.Page + 1}/{SelectionManager.TotalPage}");

    public override void MovePositioner() => Layout();

    /// <summary>After a change of text size: the page of the selection under the new page size, then the rows.</summary>
    public override void RefreshPool()
    {
        if (Count > 0)
        {
            CalculatePage();
            UpdateSubtitle();
        }
        Layout();
    }

    public override void GetMenuInput()
    {
        var input = Runtime.Input;
        if (input.GetKeyUp(Key.PageDown))
            ChangePage(SelectionManager.Page + 1);
        if (input.GetKeyUp(Key.PageUp))
            ChangePage(SelectionManager.Page - 1);
        if (input.GetKeyUp(Key.Home))
            SelectButton(0);
        if (input.GetKeyUp(Key.End))
            SelectButton(Count - 1);

        var action = InputManager.CurrentInput;
        if (ArrowKeys.Stepped(input, action, InputAction.SwipeDown))
            GetNextButton();
        if (ArrowKeys.Stepped(input, action, InputAction.SwipeUp))
            GetPreviousButton();
        TrackHover();
        if (action is InputAction.DragDown or InputAction.DragUp or InputAction.DragLeft or InputAction.DragRight or InputAction.Pressed
            && buttonChanged && InListRows)
        {
            SelectButton(hoveredButtonIndex);
            buttonChanged = false;
        }
        if (PointerY >= RowHeight * (LinesPerPage + 1))
            HeaderPointer(action);
        base.GetMenuInput();
    }

    protected override void OnUpdate() => Layout();

    /// <summary>
    /// The hovered line is the entry under the pointer on the page shown now, none off the lines. It is marked for
    /// explore by touch only when the pointer moved onto it since the last key: a pointer at rest never moves the
    /// selection of a player on the keys.
    /// </summary>
    private void TrackHover()
    {
        var input = Runtime.Input;
        var moved = input.PointerPosition != lastPointer;
        lastPointer = input.PointerPosition;
        var line = InListRows ? (int)((Runtime.Screen.Height - PointerY) / RowHeight) - 1 : -1;
        var index = line >= 0 && line < LinesPerPage ? SelectionManager.Page * LinesPerPage + line : -1;
        if (index >= Count)
            index = -1;
        if (input.AnyKeyDown)
            ForgetHover(index);
        else if (moved && index >= 0 && (index != hoveredButtonIndex || !buttonChanged))
            SetHover(index);
        else
            hoveredButtonIndex = index;
    }

    /// <summary>A click on a header button selects and speaks it; a double click performs it.</summary>
    private void HeaderPointer(InputAction action)
    {
        if (action is not (InputAction.Click or InputAction.DoubleClick) || MenuManager.SystemButtons is not { } holder)
            return;
        var pointer = Runtime.Input.PointerPosition;
        foreach (var button in holder.headerButtons)
        {
            if (!button.isActive || button.frame is not { } frame || !frame.RectOn(Runtime.Screen).Contains(pointer))
                continue;
            if (action == InputAction.Click)
                button.OnClick();
            else
            {
                SelectionManager.ButtonPosition = ButtonLocation.Header;
                holder.DoubleClick(button.index);
            }
        }
    }

    /// <summary>
    /// Puts the lines of the selection's page in their rows, the other lines not drawn, and the header and footer in
    /// theirs. Letters are the size step's factor times their normal size; the rows, fewer a page, grow with them,
    /// and the lines widen a little.
    /// </summary>
    private void Layout()
    {
        var rows = LinesPerPage + 2f;
        var fontStep = GenericScaler.FontFactor;
        var lineWidth = Math.Min(MaxLineWidth, LineWidth * (1 - WidthGrowth + WidthGrowth * fontStep));
        for (var i = 0; i < buttons.Length; i++)
        {
            if (buttons[i] is not MenuListButton button)
                continue;
            var line = i - SelectionManager.Page * LinesPerPage;
            var onPage = i < Count && line >= 0 && line < LinesPerPage;
            button.look?.SetActive(onPage);
            if (!onPage)
                continue;
            var selected = button.scale > 1;
            var halfWidth = lineWidth / 2 * (selected ? button.scale : 1);
            var margin = selected ? 0.02f : 0.1f;
            var top = 1 - (line + 1) / rows - margin / rows;
            var bottom = 1 - (line + 2) / rows + margin / rows;
            var min = new Vector2(0.5f - halfWidth, bottom);
            var max = new Vector2(0.5f + halfWidth, top);
            button.Place(min, max, NormalRowHeight * LetterShare * fontStep * button.scale);
        }
        var letters = NormalRowHeight * fontStep;
        PlaceRows(letters);
        PlaceMessage(rows, letters);
    }

    private void PlaceMessage(float rows, float letters)
    {
        if (messageText is null)
            return;
        var used = Math.Min(Count - SelectionManager.Page * LinesPerPage, LinesPerPage);
        messageText.Text = used < LinesPerPage ? shownMessage : "";
        messageText.AnchorMin = new Vector2(0.1f, 1 - (LinesPerPage + 1) / rows);
        messageText.AnchorMax = new Vector2(0.9f, 1 - (used + 1.2f) / rows);
        messageText.FontSize = letters * MessageShare;
    }

    /// <summary>The header's title and buttons in the top row and the footer in the bottom one, at the letters' size.</summary>
    private static void PlaceRows(float letters)
    {
        var (headerMin, headerMax) = Row(0);
        if (MenuHeader.Instance?.textObj is { } header)
        {
            header.FontSize = letters * HeaderShare;
            InRow(header, headerMin, headerMax);
        }
        if (MenuFooter.Instance?.footerText is { } footer)
        {
            footer.FontSize = letters * FooterShare;
            var (footerMin, footerMax) = Row(LinesPerPage + 1);
            InRow(footer, footerMin, footerMax);
        }
        // The header buttons keep a hundredth of the screen's height clear above and below.
        var (buttonMin, buttonMax) = (headerMin + 0.01f, headerMax - 0.01f);
        foreach (var button in MenuManager.SystemButtons?.headerButtons ?? [])
        {
            if (button.label is { } label)
            {
                label.FontSize = letters * HeaderShare;
                InRow(label, buttonMin, buttonMax);
            }
            if (button.frame is { } frame)
                InRow(frame, buttonMin, buttonMax);
            if (button.background is { } background)
                InRow(background, buttonMin, buttonMax);
        }
    }

    private static void InRow(UiElement element, float min, float max)
    {
        element.AnchorMin = element.AnchorMin with { Y = min };
        element.AnchorMax = element.AnchorMax with { Y = max };
    }
}
