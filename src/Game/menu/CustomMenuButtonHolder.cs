/*
 * Turns a position counted among the usable buttons of the header or footer row into a button and
 * passes selection changes and clicks to it. Click and DoubleClick take the row from
 * SelectionManager, while UnSelect is told it. All three go through ValidateIndex, which refills
 * the shared availableIndex for that row, so the list holds only for the row checked last.
 */
using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.MenuSystem;

/// <summary>Numbers the usable header and footer buttons and routes selection and activation to them.</summary>
public sealed class CustomMenuButtonHolder : Behaviour
{
    public const string MiddleError = "Error! You are trying to access menu element in footer or header.";

    public MenuCustomButton[] headerButtons = [];
    public MenuCustomButton[] footerButtons = [];
    public readonly List<int> availableIndex = new();

    /// <summary>Usable buttons get 0, 1, 2 ... in row order; unusable ones keep their old number.</summary>
    public void Refresh()
    {
        Number(headerButtons);
        Number(footerButtons);
    }

    public bool ValidateIndex(int index, bool isHeader)
    {
        // Rebuilt from isActive on each call, so a button switched on or off since Refresh is
        // counted correctly. With usable, unusable, usable the list is [0, 2]: index 1 reaches row
        // position 2, and index 2 is refused.
        availableIndex.Clear();
        var row = isHeader ? headerButtons : footerButtons;
        for (var i = 0; i < row.Length; i++)
        {
            if (row[i].isActive)
                availableIndex.Add(i);
        }
        return index >= 0 && index < availableIndex.Count;
    }

    public void UnSelect(int index, ButtonLocation location)
    {
        if (location == ButtonLocation.Middle)
        {
            Log.Warn(MiddleError);
            return;
        }
        var isHeader = location == ButtonLocation.Header;
        // An index out of range is ignored here, whereas Click and DoubleClick report it to the
        // pool as the end of the list.
        if (ValidateIndex(index, isHeader))
            Row(isHeader)[availableIndex[index]].OnDeselect();
    }

    public void Click(int index)
    {
        if (!CurrentRow(out var isHeader))
            return;
        if (!ValidateIndex(index, isHeader))
        {
            MenuManager.Pool?.EndOfList(isHeader, isHeader ? index : 0);
            return;
        }
        Row(isHeader)[availableIndex[index]].OnClick();
    }

    public void DoubleClick(int index)
    {
        if (!CurrentRow(out var isHeader))
            return;
        if (!ValidateIndex(index, isHeader))
        {
            MenuManager.Pool?.EndOfList(isHeader, isHeader ? index : 0);
            return;
        }
        var selected = isHeader ? SelectionManager.SelectedHeaderButtonID : SelectionManager.SelectedFooterButtonID;
        if (selected >= 0 && selected < availableIndex.Count)
            Row(isHeader)[availableIndex[selected]].OnDeselect();
        var target = Row(isHeader)[availableIndex[index]];
        if (isHeader)
            SelectionManager.SelectedHeaderButtonID = availableIndex[index];
        else
            SelectionManager.SelectedFooterButtonID = availableIndex[index];
        // The handler runs with the selected ID already naming this button, but with
        // HeaderButtonIndex or FooterButtonIndex still at its former value.
        target.OnDoubleClick();
        if (isHeader)
            SelectionManager.HeaderButtonIndex = index;
        else
            SelectionManager.FooterButtonIndex = index;
    }

    protected override void Awake()
    {
        // Full row lengths, unusable buttons included.
        Settings.numButtonHeader = headerButtons.Length;
        Settings.numButtonFooter = footerButtons.Length;
        Refresh();
    }

    private MenuCustomButton[] Row(bool isHeader) => isHeader ? headerButtons : footerButtons;

    /// <summary>
    /// False in the middle of the menu, after a warning; isHeader then means nothing, so callers
    /// must return.
    /// </summary>
    private static bool CurrentRow(out bool isHeader)
    {
        var position = SelectionManager.ButtonPosition;
        isHeader = position == ButtonLocation.Header;
        if (position != ButtonLocation.Middle)
            return true;
        Log.Warn(MiddleError);
        return false;
    }

    private static void Number(MenuCustomButton[] row)
    {
        var next = 0;
        foreach (var button in row)
        {
            if (button.isActive)
                button.index = next++;
        }
    }
}
