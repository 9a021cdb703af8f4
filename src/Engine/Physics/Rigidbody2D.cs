using System.Numerics;

namespace Pellworth.Engine;

/// <summary>
/// A body of the flat view, moving in x and y. Velocity in units per second, angular velocity in
/// degrees per second, drags per second (exponential decay), gravity scaled by <see cref="GravityScale"/>.
/// A body whose <see cref="Simulated"/> is off neither moves nor touches anything.
/// </summary>
public sealed class Rigidbody2D : PhysicsBody
{
    private Vector2? pendingPosition;
    private float? pendingRotation;

    public Vector2 Velocity { get; set; }
    public float Drag { get; set; }
    public float AngularVelocity { get; set; }
    public float AngularDrag { get; set; } = 0.05f;
    public float GravityScale { get; set; } = 1f;

    public bool Simulated
    {
        get => InSimulation;
        set => InSimulation = value;
    }

    public Vector2 Position
    {
        get => new(Transform.Position.X, Transform.Position.Y);
        set => Transform.Position = new Vector3(value, Transform.Position.Z);
    }

    /// <summary>Turn about the z axis in degrees.</summary>
    public float Rotation
    {
        get
        {
            var x = Vector3.Transform(Vector3.UnitX, Transform.Rotation);
            return MathF.Atan2(x.Y, x.X) * 180f / MathF.PI;
        }
        set => Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * MathF.PI / 180f);
    }

    public void MovePosition(Vector2 position) => pendingPosition = position;

    public void MoveRotation(float degrees) => pendingRotation = degrees;

    internal override PhysicsWorld World => Runtime.Physics2D;

    internal override Vector3 LinearVelocity
    {
        get => new(Velocity, 0);
        set => Velocity = new Vector2(value.X, value.Y);
    }

    internal override void Advance(float dt, Vector3 gravity)
    {
        if (pendingPosition is { } p)
            Position = p;
        if (pendingRotation is { } r)
            Rotation = r;
        pendingPosition = null;
        pendingRotation = null;
        StepStart = Transform.Position;
        if (IsMoving)
        {
            var v = (Velocity + new Vector2(gravity.X, gravity.Y) * GravityScale * dt) * Damping(Drag, dt);
            Velocity = v;
            Position += v * dt;
            AngularVelocity *= Damping(AngularDrag, dt);
            if (AngularVelocity != 0)
                Rotation += AngularVelocity * dt;
        }
        StepEnd = Transform.Position;
    }
}
