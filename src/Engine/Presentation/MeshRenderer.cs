namespace Pellworth.Engine;

/// <summary>Draws a primitive with its object's world transform in one colour, lit by the scene's light unless unlit.</summary>
public sealed class MeshRenderer : Behaviour
{
    public PrimitiveMesh Mesh { get; set; } = PrimitiveMesh.Cube;
    public Color Color { get; set; } = Color.White;

    /// <summary>Drawn in its colour as it is, ignoring the light (markers, glowing things).</summary>
    public bool Unlit { get; set; }

    /// <summary>Multiplies the colour's alpha (0..1), so a mesh painted in full colours by game code can still be drawn see-through.</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>The alpha the mesh is drawn with.</summary>
    public float DrawnAlpha => Math.Clamp(Color.a * Opacity, 0f, 1f);
}
