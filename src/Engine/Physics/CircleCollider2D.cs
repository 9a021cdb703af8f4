/*
 * Stands in for a disc with a sphere centred at z = 0, which the 2D physics world tests against
 * other volumes.
 */
using System.Numerics;

namespace Pellworth.Engine;

/// <summary>A disc in the flat view; z is ignored.</summary>
public sealed class CircleCollider2D : Collider
{
    private Vector2 offset;
    private float radius = 0.5f;

    public Vector2 Offset
    {
        get => offset;
        set => SetMeasure(ref offset, value);
    }

    public float Radius
    {
        get => radius;
        set => SetMeasure(ref radius, value);
    }

    internal override PhysicsWorld World => Runtime.Physics2D;

    internal override Shape WorldShape()
    {
        var world = Transform.LocalToWorld;
        var center = Vector3.Transform(new Vector3(Offset, 0), world);
        var scale = WorldScale.Of(world);
        // A sphere cannot stretch, so the larger scale wins: radius 0.5 at scale (2, 3) becomes
        // 1.5.
        return Shape.Sphere(center with { Z = 0 }, Radius * MathF.Max(scale.X, scale.Y));
    }
}
