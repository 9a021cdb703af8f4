using System.Numerics;
using Pellworth.Engine;

namespace Pellworth.Game.Match;

/// <summary>One ball of the spawner's pool. Every operation does nothing until a variant gives it a meaning.</summary>
public abstract class Ball : Behaviour
{
    protected sealed override void Awake() => OnAwake();

    protected sealed override void FixedUpdate() => OnPhysicsStep();

    public virtual void OnAwake() { }

    public virtual void Throw() { }

    /// <summary>Speed of a throw in world units per second.</summary>
    public virtual float CalculateVelocity() => 0;

    public virtual void SetPosition(Vector3 pos) { }

    public virtual void Fly(float xVelocity, float yVelocity, float zVelocity) { }

    public virtual void Roll() { }

    public virtual void OnPhysicsStep() { }

    public void SetActive(bool isActive) => SceneObject.SetActive(isActive);
}
