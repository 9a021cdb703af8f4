using Pellworth.Game.Core;

namespace Pellworth.Game.MenuSystem;

/// <summary>The menus reachable from anywhere, also during a match (the in-game menu is id 0). Kept for the whole run.</summary>
public sealed class GlobalMenuDatabase : SingleInstance<GlobalMenuDatabase>
{
    public Menu[] menus = [];

    public static GlobalMenuDatabase? _Instance => Instance;

    public static Menu? GetMenu(int menuID) => MenuTable.Find(_Instance?.menus, menuID);

    public void Refresh() => menus = MenuTable.Collect(SceneObject);
}
