namespace Pellworth.Engine;

/// <summary>The outline of a rectangle: frames around buttons.</summary>
public sealed class UiFrame : UiElement
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Width of the line in pixels, drawn inside the box.</summary>
    public float Thickness { get; set; } = 2f;
}
