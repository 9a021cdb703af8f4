using System.Numerics;

namespace Pellworth.Engine;

/// <summary>One collider during a step: its volume at the end of the step and how far it moved in it.</summary>
internal struct ColliderState
{
    public Collider Collider;
    public PhysicsBody? Body;
    public Shape Shape;
    public Vector3 Motion;

    /// <summary>The shape's <see cref="Shape.Reach"/>.</summary>
    public float Reach;

    /// <summary>
    /// The two volumes stay clear of each other through the whole step: their centres stay further apart than their
    /// reaches, by a margin far wider than any rounding of the exact tests.
    /// </summary>
    public static bool ApartThroughout(in ColliderState a, in ColliderState b)
    {
        var reaches = a.Reach + b.Reach;
        var gap = Vector3.Distance(a.Shape.Center, b.Shape.Center) - (a.Motion - b.Motion).Length() - reaches;
        return gap > 0.01f + 0.001f * reaches;
    }

    /// <summary>The volume a fraction <paramref name="f"/> of the way through the step.</summary>
    public readonly Shape At(float f) => f >= 1 ? Shape : Shape.Moved(-(1 - f) * Motion);
}
