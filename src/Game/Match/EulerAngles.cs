using System.Numerics;

namespace Pellworth.Game.Match;

/// <summary>Euler angles in degrees, applied about z, then x, then y (as <see cref="CricketBat.EulerDegrees"/> builds them).</summary>
public static class EulerAngles
{
    private const float ToDegrees = 180f / MathF.PI;

    /// <summary>The angles of a unit quaternion, each brought into [0, 360).</summary>
    public static Vector3 Of(Quaternion q)
    {
        // Entries of the rotation matrix Ry * Rx * Rz: m12 = -sin x, m02 / m22 and m10 / m11 give y and z.
        var m12 = 2 * (q.Y * q.Z - q.W * q.X);
        float x, y, z;
        if (MathF.Abs(m12) < 0.99999f)
        {
            x = MathF.Asin(-m12);
            y = MathF.Atan2(2 * (q.X * q.Z + q.W * q.Y), 1 - 2 * (q.X * q.X + q.Y * q.Y));
            z = MathF.Atan2(2 * (q.X * q.Y + q.W * q.Z), 1 - 2 * (q.X * q.X + q.Z * q.Z));
        }
        else
        {
            // Pointing straight up or down: y and z turn about the same axis; give it all to y.
            x = MathF.CopySign(MathF.PI / 2, -m12);
            y = MathF.Atan2(-2 * (q.X * q.Z - q.W * q.Y), 1 - 2 * (q.Y * q.Y + q.Z * q.Z));
            z = 0;
        }
        return new Vector3(Wrap(x * ToDegrees), Wrap(y * ToDegrees), Wrap(z * ToDegrees));
    }

    /// <summary>An angle in degrees brought into [0, 360).</summary>
    public static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped < 0)
            wrapped += 360f;
        return wrapped >= 360f ? 0 : wrapped;
    }
}
