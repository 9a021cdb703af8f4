using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Visual;

/// <summary>Writes the menu controls on the help panel in the menus and the menu tutorial and the match controls elsewhere, each time it is shown, at the text size step.</summary>
public sealed class HelpPanelText : Behaviour
{
    /// <summary>Letter height of the match controls in pixels; the menu controls take a share of the screen's height.</summary>
    public const float MatchFontSize = 34, MenuFontShare = 1 / 24f;

    public UiText? text;

    protected override void OnEnable()
    {
        if (text is null)
            return;
        var inMenus = Runtime.ActiveScene is SceneNames.Menu or SceneNames.Tutorial;
        text.Text = inMenus ? HelpPanel.MenuControls : HelpPanel.Controls;
        text.FontSize = (inMenus ? Runtime.Screen.Height * MenuFontShare : MatchFontSize) * GenericScaler.FontFactor;
    }
}
