namespace Pellworth.Game.MenuSystem;

/// <summary>
/// The regular menus under the one shown (or under the match), as (menu id, entry index) pairs, newest on top. The
/// start menu lies under them all: popping an empty history gives it, and going forward to it starts the history
/// afresh, since nothing lies under it. So whatever is shown, however the game was started, Back leads to the start
/// menu at last, and from the start menu nowhere.
/// </summary>
public sealed class MenuHistory
{
    /// <summary>Id of the start menu in the menu database.</summary>
    public const int StartMenu = 0;

    public readonly Stack<int> menuStack = new();
    public readonly Stack<int> buttonIndexStack = new();

    /// <summary>Menus above the start menu.</summary>
    public int Count => menuStack.Count;

    public void Push(int id, int index)
    {
        menuStack.Push(id);
        buttonIndexStack.Push(index);
    }

    /// <summary>Going forward from menu <paramref name="id"/> to menu <paramref name="target"/>: the menu left is remembered, unless the target is the start menu.</summary>
    public void Forward(int id, int index, int target)
    {
        if (target == StartMenu)
            Clear();
        else
            Push(id, index);
    }

    /// <summary>The top of the history; the start menu's first entry when nothing lies above it.</summary>
    public (int Id, int Index) Pop() =>
        Count > 0 ? (menuStack.Pop(), buttonIndexStack.Pop()) : (StartMenu, 0);

    public void Clear()
    {
        menuStack.Clear();
        buttonIndexStack.Clear();
    }
}
