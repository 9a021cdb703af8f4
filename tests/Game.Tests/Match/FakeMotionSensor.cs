using System.Numerics;
using Pellworth.Engine;

namespace Pellworth.Game.Tests.Match;

/// <summary>
/// A motion controller the test poses: held upright like a bat handle (buttons towards the player, shoulder
/// buttons up), turned about the vertical by a heading, still or moving with a user acceleration.
/// </summary>
internal sealed class FakeMotionSensor : IMotionSensor
{
    // Upright in the sensor's reference frame (z up, y taken as forward): the controller's x points right, its face (y)
    // towards the player (-y) and its z, towards the player when it lies flat, points down: a half turn about x.
    private static readonly Quaternion Upright = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);

    public bool Present { get; set; } = true;
    public bool Enabled { get; private set; }
    public bool HasGyroscope => Present && Enabled;
    public Quaternion Attitude { get; set; } = Upright;
    public Vector3 UserAcceleration { get; set; }

    public void Enable() => Enabled = true;

    /// <summary>Upright, turned to the right by <paramref name="degrees"/> (clockwise seen from above; negative turns left).</summary>
    public void Face(float degrees) =>
        Attitude = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -degrees * MathF.PI / 180) * Upright;

    public void Still() => UserAcceleration = Vector3.Zero;

    /// <summary>A sharp move of 3 g, across the controller.</summary>
    public void Swing() => UserAcceleration = new Vector3(3, 0, 0);
}
