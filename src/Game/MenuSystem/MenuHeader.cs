using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.MenuSystem;

/// <summary>The header line of the menus, and the black curtain of the blind mode. Kept for the whole run.</summary>
public sealed class MenuHeader : SingleInstance<MenuHeader>
{
    public UiText? textObj;
    public SceneObject? blindCurtain;

    public static void UpdateHeader(string text)
    {
        if (Instance?.textObj is { } line)
            line.Text = text;
    }

    public static void BlindMode(bool isActive) => Instance?.blindCurtain?.SetActive(isActive);
}
