namespace Pellworth.Engine;

/// <summary>A filled rectangle: backgrounds, overlays and bars.</summary>
public sealed class UiRect : UiElement
{
    public Color Color { get; set; } = Color.White;
}
