using System.Numerics;
using Pellworth.Engine;

namespace Pellworth.Game.Match;

/// <summary>
/// How a motion controller's attitude becomes the game's. The sensor reports its own axes, right-handed: held
/// flat in front of the player, x to the right, y up out of its face, z towards the player; its reference frame
/// has z up and an arbitrary heading. The game's frame is x right, y up, z forward towards the bowler
/// (left-handed), and the controller is held like a bat handle: upright in both hands, its buttons facing the
/// player, its shoulder buttons at the top. In that pose the controller's x is the game's x, its top edge (-z)
/// the game's up and its back (-y) the game's forward, so the upright pose facing the bowler is the identity.
/// </summary>
public static class ControllerFrame
{
    // The controller's axes in the game's: (x, y, z) -> (x, -z, -y), and the reference frame's: (x, y, z) -> (x, z, y).
    // Together they are the reference frame's reflection applied to the rotation, then a half turn about x.
    private static readonly Quaternion HalfTurnAboutX = new(1, 0, 0, 0);

    // Turns the game's forward axis onto the controller's top edge, so the twist about forward is the twist about the handle.
    private static readonly Quaternion HandleOnForward = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);

    /// <summary>The controller's attitude in the game's frame.</summary>
    public static Quaternion ToGame(Quaternion sensor)
    {
        // Mirroring the frame through the plane y = z mirrors the rotation's axis and reverses its sense.
        var mirrored = new Quaternion(-sensor.X, -sensor.Z, -sensor.Y, sensor.W);
        return Quaternion.Normalize(mirrored * HalfTurnAboutX);
    }

    /// <summary>
    /// The controller's twist about its handle (degrees, in [0, 360)): its rotation with the handle's pointing
    /// direction removed. Held upright, it grows as the controller is turned to the right.
    /// </summary>
    public static float Roll(Quaternion game)
    {
        var q = game * HandleOnForward;
        var pointing = Vector3.Transform(Vector3.UnitZ, q);
        var twist = Quaternion.Inverse(Rotation.ShortestArc(Vector3.UnitZ, pointing)) * q;
        return EulerAngles.Of(Quaternion.Normalize(twist)).Z;
    }
}
