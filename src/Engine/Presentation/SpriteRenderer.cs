using System.Numerics;

namespace Pellworth.Engine;

/// <summary>A coloured rectangle or disc of the flat view, centred on its object, sized in world units before scaling.</summary>
public sealed class SpriteRenderer : Behaviour
{
    public SpriteShape Shape { get; set; } = SpriteShape.Rectangle;
    public Vector2 Size { get; set; } = Vector2.One;
    public Color Color { get; set; } = Color.White;

    /// <summary>Higher orders are drawn later, over lower ones; equal orders in tree order.</summary>
    public int SortingOrder { get; set; }
}
