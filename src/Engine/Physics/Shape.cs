using System.Numerics;

namespace Pellworth.Engine;

/// <summary>A collider's volume in world space: a sphere, or a box turned by a rotation.</summary>
internal readonly record struct Shape(ShapeKind Kind, Vector3 Center, float Radius, Vector3 HalfSize, Quaternion Rotation)
{
    /// <summary>Half depth of the flat view's boxes: deep enough that z never separates two flat shapes.</summary>
    public const float FlatDepth = 1e6f;

    public static Shape Sphere(Vector3 center, float radius) => new(ShapeKind.Sphere, center, radius, Vector3.Zero, Quaternion.Identity);

    public static Shape Box(Vector3 center, Vector3 halfSize, Quaternion rotation) => new(ShapeKind.Box, center, 0, halfSize, rotation);

    /// <summary>The smallest full width of the volume (world units): the thinnest way through it.</summary>
    public float Thickness => Kind == ShapeKind.Sphere ? 2 * Radius : 2 * MathF.Min(HalfSize.X, MathF.Min(HalfSize.Y, HalfSize.Z));

    /// <summary>
    /// Radius of a ball round the centre that holds the volume; for a box of the flat view the disc round it in x and
    /// y, since its depth never separates it from another flat shape.
    /// </summary>
    public float Reach => Kind == ShapeKind.Sphere ? Radius
        : HalfSize.Z == FlatDepth ? new Vector2(HalfSize.X, HalfSize.Y).Length()
        : HalfSize.Length();

    public Shape Moved(Vector3 offset) => this with { Center = Center + offset };
}
