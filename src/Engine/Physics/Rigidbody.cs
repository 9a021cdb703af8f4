using System.Numerics;

namespace Pellworth.Engine;

/// <summary>
/// A 3D body. Velocity in units per second, angular velocity in radians per second about world axes,
/// drags per second (exponential decay). A kinematic body ignores its velocities and moves only by
/// <see cref="MovePosition"/> and <see cref="MoveRotation"/>, which take effect in the next physics step.
/// </summary>
public sealed class Rigidbody : PhysicsBody
{
    private Vector3? pendingPosition;
    private Quaternion? pendingRotation;

    public Vector3 Velocity { get; set; }
    public float Drag { get; set; }
    public Vector3 AngularVelocity { get; set; }
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Radians per second; the angular velocity is cut to this length in every step.</summary>
    public float MaxAngularVelocity { get; set; } = 7f;

    public bool UseGravity { get; set; } = true;

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    public void MovePosition(Vector3 position) => pendingPosition = position;

    public void MoveRotation(Quaternion rotation) => pendingRotation = rotation;

    internal override PhysicsWorld World => Runtime.Physics;

    internal override Vector3 LinearVelocity
    {
        get => Velocity;
        set => Velocity = value;
    }

    internal override void Advance(float dt, Vector3 gravity)
    {
        if (pendingPosition is { } p)
            Transform.Position = p;
        if (pendingRotation is { } r)
            Transform.Rotation = r;
        pendingPosition = null;
        pendingRotation = null;
        StepStart = Transform.Position;
        if (!IsKinematic)
        {
            Integrate(dt, gravity);
            Spin(dt);
        }
        StepEnd = Transform.Position;
    }

    private void Integrate(float dt, Vector3 gravity)
    {
        var v = Velocity;
        if (UseGravity)
            v += gravity * dt;
        v *= Damping(Drag, dt);
        Velocity = v;
        Transform.Position += v * dt;
    }

    private void Spin(float dt)
    {
        var w = AngularVelocity * Damping(AngularDrag, dt);
        var rate = w.Length();
        if (rate > MaxAngularVelocity)
        {
            w *= MaxAngularVelocity / rate;
            rate = MaxAngularVelocity;
        }
        AngularVelocity = w;
        if (rate > 0)
            Transform.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(w / rate, rate * dt) * Transform.Rotation);
    }
}
