using Pellworth.Engine;
using Pellworth.Game.Scenes;

namespace Pellworth.Game.Visual;

/// <summary>Writes the menu controls on the help panel in the menu scene and the match controls elsewhere, each time it is shown.</summary>
public sealed class HelpPanelText : Behaviour
{
    public UiText? text;

    protected override void OnEnable()
    {
        if (text is not null)
            text.Text = Runtime.ActiveScene == SceneNames.Menu ? HelpPanel.MenuControls : HelpPanel.Controls;
    }
}
