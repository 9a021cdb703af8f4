namespace Pellworth.Engine;

/// <summary>Draws a primitive with its object's world transform in one colour, lit by the scene's light unless unlit.</summary>
public sealed class MeshRenderer : Behaviour
{
    public PrimitiveMesh Mesh { get; set; } = PrimitiveMesh.Cube;
    public Color Color { get; set; } = Color.White;

    /// <summary>Drawn in its colour as it is, ignoring the light (markers, glowing things).</summary>
    public bool Unlit { get; set; }
}
