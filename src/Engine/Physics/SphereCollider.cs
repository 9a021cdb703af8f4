using System.Numerics;

namespace Pellworth.Engine;

/// <summary>A ball-shaped volume; the radius grows with the largest scale of the object.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.5f;

    internal override PhysicsWorld World => Runtime.Physics;

    internal override Shape WorldShape()
    {
        var world = Transform.LocalToWorld;
        var scale = WorldScale.Of(world);
        return Shape.Sphere(Vector3.Transform(Center, world), Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
