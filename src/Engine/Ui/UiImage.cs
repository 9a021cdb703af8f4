namespace Pellworth.Engine;

/// <summary>A picture in a layout box, drawn in its sprite's colour multiplied by <see cref="Color"/> (the tint).</summary>
public sealed class UiImage : UiElement
{
    public Sprite Sprite { get; set; } = new(Color.White);
    public Color Color { get; set; } = Color.White;

    /// <summary>The colour the picture is drawn in.</summary>
    public Color DrawnColor => new(Sprite.Fill.r * Color.r, Sprite.Fill.g * Color.g, Sprite.Fill.b * Color.b, Sprite.Fill.a * Color.a);
}
