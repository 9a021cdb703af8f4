using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Visual;

namespace Pellworth.Game.Scenes;

/// <summary>The caption line in the footer band, built last into every scene so it is drawn over the scene's own texts.</summary>
public static class CaptionScene
{
    /// <summary><paramref name="build"/>, then the caption line.</summary>
    public static Action<Runtime> Over(Action<Runtime> build) => runtime =>
    {
        build(runtime);
        AddTo(runtime);
    };

    public static void AddTo(Runtime runtime)
    {
        var holder = runtime.CreateObject("Captions");
        var caption = holder.AddComponent<CaptionLine>();
        caption.panel = holder.AddComponent<UiRect>();
        // Along the bottom edge; the line sets the band's height in pixels for the text size step.
        (caption.panel.AnchorMin, caption.panel.AnchorMax) = (Vector2.Zero, Vector2.UnitX);
        caption.panel.Color = Color.Black.WithAlpha(0);
        caption.text = runtime.CreateObject("Caption text", holder).AddComponent<UiText>();
        (caption.text.AnchorMin, caption.text.AnchorMax) = (Vector2.Zero, Vector2.UnitX);
        caption.text.FontSize = CaptionLine.BaseFontSize;
        caption.text.OffsetMin = new Vector2(16, CaptionLine.Padding);
    }
}
