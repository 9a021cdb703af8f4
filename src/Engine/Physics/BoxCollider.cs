/*
 * Gives the 3D physics world an oriented box, built from the collider's own measures and its
 * transform.
 */
using System.Numerics;

namespace Pellworth.Engine;

/// <summary>A box-shaped volume turned with its object; size in the object's own units.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    public Vector3 Center
    {
        get => center;
        // The transform's change count misses this change, so SetMeasure must drop the kept
        // volume.
        set => SetMeasure(ref center, value);
    }

    public Vector3 Size
    {
        get => size;
        set => SetMeasure(ref size, value);
    }

    internal override PhysicsWorld World => Runtime.Physics;

    internal override Shape WorldShape()
    {
        var world = Transform.LocalToWorld;
        // Half extents: size 2 at scale 3 reaches 3 from the centre.
        return Shape.Box(Vector3.Transform(Center, world), Size / 2 * WorldScale.Of(world), Transform.Rotation);
    }
}
