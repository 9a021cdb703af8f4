/*
 * Turns an index counted over the usable buttons of the header or footer row into a button, and
 * passes selection and activation to it. Awake publishes the row lengths and numbers the buttons;
 * after a button's isActive changes, Refresh must run again for the numbers to follow. Click and
 * DoubleClick find their button through Target, which takes the row from
 * SelectionManager.ButtonPosition, while UnSelect is told its row. They share availableIndex,
 * which holds only the row ValidateIndex checked last.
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

    /// <summary>
    /// Refills availableIndex with the array positions of the row's usable buttons, then tests
    /// index against their count. With four buttons and the second inactive the list is 0, 2, 3:
    /// index 1 means the button at position 2, and index 3 is refused.
    /// </summary>
    public bool ValidateIndex(int index, bool isHeader)
    {
        availableIndex.Clear();
        var row = isHeader ? headerButtons : footerButtons;
        for (var i = 0; i < row.Length; i++)
        {
            if (row[i].isActive)
                availableIndex.Add(i);
        }
        return index >= 0 && index < availableIndex.Count;
    }

    /// <summary>
    /// An index outside the usable buttons is ignored here, without the end sound that Target
    /// gives.
    /// </summary>
    public void UnSelect(int index, ButtonLocation location)
    {
        if (location == ButtonLocation.Middle)
        {
            Log.Warn(MiddleError);
            return;
        }
        var isHeader = location == ButtonLocation.Header;
        if (ValidateIndex(index, isHeader))
            Row(isHeader)[availableIndex[index]].OnDeselect();
    }

    public void Click(int index)
    {
        if (Target(index) is { } button)
            button.OnClick();
    }

    public void DoubleClick(int index)
    {
        if (Target(index) is not { } target)
            return;
        var isHeader = target.isHeader;
        var selected = isHeader ? SelectionManager.SelectedHeaderButtonID : SelectionManager.SelectedFooterButtonID;
        if (selected >= 0 && selected < availableIndex.Count)
            Row(isHeader)[availableIndex[selected]].OnDeselect();
        if (isHeader)
            SelectionManager.SelectedHeaderButtonID = availableIndex[index];
        else
            SelectionManager.SelectedFooterButtonID = availableIndex[index];
        target.OnDoubleClick();
        // Stored after the button has acted, so code run by OnDoubleClick still reads the earlier
        // index, and this value replaces any set there.
        if (isHeader)
            SelectionManager.HeaderButtonIndex = index;
        else
            SelectionManager.FooterButtonIndex = index;
    }

    protected override void Awake()
    {
        // These are full row lengths, inactive buttons included.
        Settings.numButtonHeader = headerButtons.Length;
        Settings.numButtonFooter = footerButtons.Length;
        Refresh();
    }

    private MenuCustomButton[] Row(bool isHeader) => isHeader ? headerButtons : footerButtons;

    /// <summary>The index-th usable button of the row the selection is in; past the row's end the end sound and none.</summary>
    private MenuCustomButton? Target(int index)
    {
        var position = SelectionManager.ButtonPosition;
        if (position == ButtonLocation.Middle)
        {
            Log.Warn(MiddleError);
            return null;
        }
        var isHeader = position == ButtonLocation.Header;
        if (ValidateIndex(index, isHeader))
            return Row(isHeader)[availableIndex[index]];
        // A negative index ends up here too; the footer passes 0 whatever the index was.
        MenuManager.Pool?.EndOfList(isHeader, isHeader ? index : 0);
        return null;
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
