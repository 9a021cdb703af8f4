using Pellworth.Engine;

namespace Pellworth.Game.MenuSystem;

/// <summary>What the two menu databases share: menus numbered by their tree order, looked up by that number.</summary>
internal static class MenuTable
{
    public static Menu[] Collect(SceneObject database)
    {
        var menus = database.GetComponentsInChildren<Menu>().ToArray();
        for (var i = 0; i < menus.Length; i++)
        {
            menus[i].id = i;
            menus[i].Apply();
        }
        return menus;
    }

    public static Menu? Find(Menu[]? menus, int menuID) =>
        menus is not null && menuID >= 0 && menuID < menus.Length && !menus[menuID].IsDestroyed ? menus[menuID] : null;
}
