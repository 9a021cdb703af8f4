using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Visual;

namespace Pellworth.Game.MenuSystem;

/// <summary>
/// The header's leftmost button shows the game's name where going back leads nowhere (the first menu, a match
/// without the in-game menu, the blind mode) and "Back" elsewhere.
/// </summary>
public sealed class BackButtonChanger : ColorChanger
{
    public const string LogoText = "Pellworth";
    public const string BackText = "Back";

    public bool isLogo;
    public CustomBack? button;

    public override void ApplyChange()
    {
        if (button is null)
            return;
        isLogo = ShowsLogo();
        var selected = button.isSelected && button.isActive && !isLogo;
        button.ShowGround(selected);
        if (button.label is { } label)
        {
            label.Text = isLogo ? LogoText : BackText;
            label.Color = button.isActive || isLogo ? ColorCalculator.GetTextColor(selected) : Color.Clear;
        }
        if (button.frame is { } frame)
            frame.Color = isLogo ? Color.Clear : ColorCalculator.GetSettingsIconColor(button.isSelected, button.isActive);
    }

    private static bool ShowsLogo()
    {
        if (Settings.graphicOption == GraphicOption.Blind)
            return true;
        if (MenuManager.Instance is not { } manager)
            return false;
        if (manager.isGame)
            return !MenuManager.globalMenu && Settings.gameOption.gameMode != "Tutorial"
                && manager.sceneToLoad is not (SceneNames.Tutorial or SceneNames.About);
        return SelectionManager.CurMenuId == 0 && !MenuManager.globalMenu;
    }
}
