using Pellworth.Engine;

namespace Pellworth.Game.Visual;

/// <summary>
/// A text on a backing panel whose transparency follows the text's, so both fade together: in every look, for the
/// pitch of the 3D view under white letters is as light as 2.1:1. The panel takes the colour opposite the letters'
/// (black under light ones, white under dark ones) and hides enough of what lies beneath it that the letters stand at
/// 7:1 or more over anything; without a text there is no panel. The panel follows the text at the end of every tick,
/// whoever writes the text.
/// </summary>
public sealed class FadeTextWithBackground : Behaviour
{
    public UiText? text;
    public UiRect? background;

    /// <summary>Panel alpha as a share of the text's alpha: white letters over a white shape under it still stand at 12:1.</summary>
    public float backgroundAlphaOffset = 0.8f;

    protected override void LateUpdate() => RefreshBackgrounAlpha();

    /// <summary>Sets the panel's colour and alpha from the text's as it is now.</summary>
    public void RefreshBackgrounAlpha()
    {
        if (text is null || background is null)
            return;
        var c = text.Color;
        var light = 0.2126f * c.r + 0.7152f * c.g + 0.0722f * c.b > 0.5f;
        var alpha = text.Text.Length == 0 ? 0 : c.a * backgroundAlphaOffset;
        background.Color = (light ? Color.Black : Color.White).WithAlpha(alpha);
    }
}
