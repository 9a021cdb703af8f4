namespace Pellworth.Engine;

/// <summary>Built-in shapes, all centred on their object and one unit across before scaling.</summary>
public enum PrimitiveMesh
{
    Cube,
    Sphere,

    /// <summary>A flat 1 × 1 square in x and z, facing +y.</summary>
    Plane,

    /// <summary>Diameter 1 and height 1, along y.</summary>
    Cylinder,
}
