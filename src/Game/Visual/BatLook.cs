using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Match;

namespace Pellworth.Game.Visual;

/// <summary>
/// Holds the bat's model. In the rest pose the body lies along the pitch, end-on to the camera, where it reads
/// as a stub; there the model stands grounded at the batting crease instead, face to the bowler. In every other
/// pose it follows the body. The body itself is never moved.
/// </summary>
public sealed class BatLook : Behaviour
{
    /// <summary>Toe of the grounded bat, just behind the batting crease.</summary>
    public static readonly Vector3 StanceToe = new(0, MatchGeometry.GroundY, -0.3f);

    // Blade down, face to the bowler.
    private static readonly Quaternion StanceRotation =
        CricketBat.EulerDegrees(new Vector3(90, 180, 90));

    // Where the grounded model's pivot stands, for the toe to meet StanceToe.
    private static readonly Vector3 StancePosition =
        StanceToe - Vector3.Transform(Vector3.UnitZ, StanceRotation) * (BatModel.Reach + BatModel.HandleLength + BatModel.BladeLength);

    public CricketBat? bat;

    public bool IsStanding { get; private set; }

    /// <summary>The bat's body lies in its rest pose and no swing is under way.</summary>
    public static bool IsResting(CricketBat bat) =>
        !bat.isSwinging && Vector3.DistanceSquared(bat.Transform.Position, CricketBat.RestPosition) < 1e-4f;

    protected override void LateUpdate()
    {
        if (bat is null)
            return;
        IsStanding = IsResting(bat);
        if (IsStanding)
        {
            Transform.Rotation = StanceRotation;
            Transform.Position = StancePosition;
        }
        else
        {
            Transform.LocalPosition = Vector3.Zero;
            Transform.LocalRotation = Quaternion.Identity;
        }
    }
}
