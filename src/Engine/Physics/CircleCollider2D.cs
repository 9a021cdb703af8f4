using System.Numerics;

namespace Pellworth.Engine;

/// <summary>A disc in the flat view; z is ignored.</summary>
public sealed class CircleCollider2D : Collider
{
    public Vector2 Offset { get; set; }
    public float Radius { get; set; } = 0.5f;

    internal override PhysicsWorld World => Runtime.Physics2D;

    internal override Shape WorldShape()
    {
        var world = Transform.LocalToWorld;
        var center = Vector3.Transform(new Vector3(Offset, 0), world);
        var scale = WorldScale.Of(world);
        return Shape.Sphere(center with { Z = 0 }, Radius * MathF.Max(scale.X, scale.Y));
    }
}
