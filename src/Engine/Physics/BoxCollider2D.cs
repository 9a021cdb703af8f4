/*
 * Flattens an object's pose into an upright box at z = 0 for the 2D physics world.
 */
using System.Numerics;

namespace Pellworth.Engine;

/// <summary>A rectangle in the flat view, turned about z with its object; z is ignored.</summary>
public sealed class BoxCollider2D : Collider
{
    private Vector2 offset;
    private Vector2 size = Vector2.One;

    public Vector2 Offset
    {
        get => offset;
        set => SetMeasure(ref offset, value);
    }

    public Vector2 Size
    {
        get => size;
        set => SetMeasure(ref size, value);
    }

    internal override PhysicsWorld World => Runtime.Physics2D;

    internal override Shape WorldShape()
    {
        var world = Transform.LocalToWorld;
        var center = Vector3.Transform(new Vector3(Offset, 0), world);
        var scale = WorldScale.Of(world);
        // The turn is the angle of the rotated x axis as seen in the xy plane: a quarter turn
        // about z gives (0, 1), so 90 degrees; tilt about x leaves it at 0.
        var x = Vector3.Transform(Vector3.UnitX, Transform.Rotation);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(x.Y, x.X));
        return Shape.Box(center with { Z = 0 }, new Vector3(Size.X / 2 * scale.X, Size.Y / 2 * scale.Y, Shape.FlatDepth), turn);
    }
}
