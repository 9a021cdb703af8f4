using System.Numerics;

namespace Pellworth.Engine;

/// <summary>One collider during a step: its volume at the end of the step and how far it moved in it.</summary>
internal struct ColliderState
{
    public Collider Collider;
    public PhysicsBody? Body;
    public Shape Shape;
    public Vector3 Motion;

    /// <summary>The volume a fraction <paramref name="f"/> of the way through the step.</summary>
    public readonly Shape At(float f) => f >= 1 ? Shape : Shape.Moved(-(1 - f) * Motion);
}
