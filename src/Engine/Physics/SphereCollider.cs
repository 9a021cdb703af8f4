/*
 * Turns a local centre and radius into the world-space sphere used for overlap tests.
 */
using System.Numerics;

namespace Pellworth.Engine;

/// <summary>A ball-shaped volume; the radius grows with the largest scale of the object.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

    public Vector3 Center
    {
        get => center;
        set => SetMeasure(ref center, value);
    }

    public float Radius
    {
        get => radius;
        set => SetMeasure(ref radius, value);
    }

    internal override PhysicsWorld World => Runtime.Physics;

    internal override Shape WorldShape()
    {
        var world = Transform.LocalToWorld;
        var scale = WorldScale.Of(world);
        // The centre takes the whole transform, but the radius only the largest scale: 0.5 under
        // scale (1, 2, 3) becomes 1.5.
        return Shape.Sphere(Vector3.Transform(Center, world), Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
