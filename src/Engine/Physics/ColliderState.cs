using System.Numerics;

namespace Pellworth.Engine;

/// <summary>One collider during a step: its volume at the end of the step and how far it moved in it.</summary>
internal struct ColliderState
{
    public Collider Collider;
    public PhysicsBody? Body;

    /// <summary>The collider's <see cref="Engine.Collider.IsTrigger"/>, read once a step.</summary>
    public bool IsTrigger;

    /// <summary>The collider has a body that its velocity moves (<see cref="PhysicsBody.IsMoving"/>).</summary>
    public bool Moving;

    public Shape Shape;
    public Vector3 Motion;

    /// <summary>The shape's <see cref="Shape.Reach"/>.</summary>
    public float Reach;

    /// <summary>The length of <see cref="Motion"/>.</summary>
    public float Travel;

    public void SetMotion(Vector3 motion)
    {
        Motion = motion;
        Travel = motion.Length();
    }

    /// <summary>
    /// The two volumes stay clear of each other through the whole step: their centres stay further apart than their
    /// reaches and travels, by a margin far wider than any rounding of the exact tests.
    /// </summary>
    public static bool ApartThroughout(in ColliderState a, in ColliderState b)
    {
        var reaches = a.Reach + b.Reach;
        var clear = reaches + a.Travel + b.Travel + 0.01f + 0.001f * reaches;
        return Vector3.DistanceSquared(a.Shape.Center, b.Shape.Center) > clear * clear;
    }

    /// <summary>The volume a fraction <paramref name="f"/> of the way through the step.</summary>
    public readonly Shape At(float f) => f >= 1 ? Shape : Shape.Moved(-(1 - f) * Motion);
}
