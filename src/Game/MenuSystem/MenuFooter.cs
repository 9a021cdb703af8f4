using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.MenuSystem;

/// <summary>The footer line of the menus: the page of the selection. Kept for the whole run.</summary>
public sealed class MenuFooter : SingleInstance<MenuFooter>
{
    public UiText? footerText;

    public static void UpdateFooter(string newText)
    {
        if (Instance?.footerText is { } line)
            line.Text = newText;
    }
}
