using System.Numerics;

namespace Pellworth.Engine;

/// <summary>
/// A layout box: anchors are fractions of the screen (0..1, y upwards), offsets are pixels added
/// to the anchored corners. The default box fills the screen. Drawn in tree order.
/// </summary>
public abstract class UiElement : Component
{
    public Vector2 AnchorMin { get; set; } = Vector2.Zero;
    public Vector2 AnchorMax { get; set; } = Vector2.One;
    public Vector2 OffsetMin { get; set; }
    public Vector2 OffsetMax { get; set; }

    public ScreenRect RectOn(Screen screen)
    {
        var size = new Vector2(screen.Width, screen.Height);
        var min = AnchorMin * size + OffsetMin;
        var max = AnchorMax * size + OffsetMax;
        return new ScreenRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
