using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Visual;

/// <summary>
/// A text on a backing panel whose transparency follows the text's, so both fade together. The 3D view has no
/// panel: the text stands on the pitch.
/// </summary>
public sealed class FadeTextWithBackground : Component
{
    public UiText? text;
    public UiRect? background;

    /// <summary>Panel alpha as a share of the text's alpha (100/255).</summary>
    public float backgroundAlphaOffset = 0.39215687f;

    public void RefreshBackgrounAlpha()
    {
        if (text is null || background is null)
            return;
        var alpha = Settings.graphicOption == GraphicOption.ThreeD ? 0 : text.Color.a * backgroundAlphaOffset;
        background.Color = background.Color.WithAlpha(alpha);
    }
}
