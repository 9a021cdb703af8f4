using Pellworth.Engine;

namespace Pellworth.Game.MenuSystem;

/// <summary>
/// On each load of its menu: the setting entries whose feature the machine lacks are hidden, the others shown with
/// their current values (a value changed elsewhere, such as the size by F, shows at once). Runs after the other filters.
/// </summary>
public sealed class SettingsFilter : Behaviour
{
    public Menu? menu;
    public List<SettingElement> entries = new();

    public void CheckSettings()
    {
        if (menu is null)
            return;
        foreach (var entry in entries)
        {
            entry.SceneObject.SetActive(entry.IsAvailable);
            entry.RefreshSettingText();
        }
        menu.Apply();
    }
}
