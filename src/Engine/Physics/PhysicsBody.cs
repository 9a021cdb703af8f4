using System.Numerics;

namespace Pellworth.Engine;

/// <summary>What the physics world needs of a 3D or a 2D body.</summary>
public abstract class PhysicsBody : Behaviour
{
    /// <summary>World position at the start of this step's motion (after any teleport) and at its end.</summary>
    internal Vector3 StepStart { get; set; }
    internal Vector3 StepEnd { get; set; }

    internal abstract PhysicsWorld World { get; }

    /// <summary>Moved only by its moves, not by its velocities.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Takes part in the world at all (a 2D body can be switched off).</summary>
    internal bool InSimulation { get; private protected set; } = true;

    /// <summary>Moved by its velocity and pushed by solid volumes.</summary>
    internal bool IsMoving => InSimulation && !IsKinematic;

    internal abstract Vector3 LinearVelocity { get; set; }

    /// <summary>Applies a pending move, then integrates velocity over <paramref name="dt"/> seconds; sets <see cref="StepStart"/> and <see cref="StepEnd"/>.</summary>
    internal abstract void Advance(float dt, Vector3 gravity);

    /// <summary>Puts the body where a solid contact left it at the end of this step.</summary>
    internal void EndStepAt(Vector3 position)
    {
        StepEnd = position;
        Transform.Position = position;
    }

    /// <summary>Exponential decay, so a drag gives the same speed after a second at any tick rate.</summary>
    internal static float Damping(float drag, float dt) => drag > 0 ? MathF.Exp(-drag * dt) : 1f;

    protected internal override void OnEnable() => World.Add(this);

    protected internal override void OnDisable() => World.Remove(this);
}
