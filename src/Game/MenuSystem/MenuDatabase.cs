using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.MenuSystem;

/// <summary>The menus of the menu scene, by id. The scene's database is current while that scene is loaded.</summary>
public sealed class MenuDatabase : Behaviour
{
    public Menu[] menus = [];

    public static MenuDatabase? _Instance => SceneInstance<MenuDatabase>.Current;

    /// <summary>The menu with that id, or none without a current database or for an id outside the table.</summary>
    public static Menu? GetMenu(int menuID) => MenuTable.Find(_Instance?.menus, menuID);

    /// <summary>Collects the menus beneath in tree order, numbers them and applies their entries.</summary>
    public void Refresh() => menus = MenuTable.Collect(SceneObject);

    protected override void Awake() => SceneInstance<MenuDatabase>.Register(this);

    protected override void OnEnable() => SceneInstance<MenuDatabase>.Register(this);

    protected override void OnDestroy() => SceneInstance<MenuDatabase>.Release(this);
}
