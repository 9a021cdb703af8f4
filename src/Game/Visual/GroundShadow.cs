using System.Numerics;
using Pellworth.Engine;

namespace Pellworth.Game.Visual;

/// <summary>
/// A dark disc on the ground straight below a target, shown while the target is shown: it tells how far down
/// the pitch the ball is, which its size alone does not.
/// </summary>
public sealed class GroundShadow : Behaviour
{
    public SceneObject? target;
    public float groundY;
    public MeshRenderer? disc;

    protected override void LateUpdate()
    {
        if (target is null || disc is null)
            return;
        disc.Enabled = target.ActiveInHierarchy;
        var p = target.Transform.Position;
        Transform.Position = new Vector3(p.X, groundY, p.Z);
    }
}
