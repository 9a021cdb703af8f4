using System.Numerics;
using Pellworth.Engine;

namespace Pellworth.Desktop.Platform.Motion;

/// <summary>
/// Madgwick's orientation filter for a gyroscope and an accelerometer: the gyroscope's rate is integrated, and a
/// gradient-descent step of gain <see cref="Beta"/> turns the attitude towards the one in which the accelerometer
/// reads gravity. The attitude turns the sensor's axes into a reference frame with z up; a six-axis sensor has no
/// compass, so the heading starts at zero and is free. The first reading sets the tilt from the accelerometer.
/// </summary>
internal sealed class MadgwickFilter
{
    /// <summary>Gain of the correction (radians a second): small, so a swing bends the attitude little.</summary>
    public float Beta = 0.05f;

    /// <summary>The accelerometer corrects only while its reading is this close (g) to gravity alone.</summary>
    public float GravityTolerance = 0.25f;

    private bool started;

    public Quaternion Attitude { get; private set; } = Quaternion.Identity;

    /// <summary>What the accelerometer reads of gravity alone in the present attitude (g, sensor axes).</summary>
    public Vector3 Gravity => Vector3.Transform(Vector3.UnitZ, Quaternion.Conjugate(Attitude));

    /// <summary>The reading without gravity (g, sensor axes).</summary>
    public Vector3 UserAcceleration(Vector3 acceleration) => acceleration - Gravity;

    public void Update(MotionSample sample)
    {
        var a = sample.Acceleration;
        if (!started)
        {
            if (a.LengthSquared() < 1e-6f)
                return;
            // Sensor axes to reference: the measured up onto z.
            Attitude = Rotation.ShortestArc(Vector3.Normalize(a), Vector3.UnitZ);
            started = true;
            return;
        }
        if (sample.Interval is not { } interval)
            return;
        var dt = (float)interval;
        var q = Attitude;
        var w = sample.AngularVelocity;
        // q' = q (0, w) / 2: the rate is in the sensor's axes.
        var rate = Quaternion.Multiply(q, new Quaternion(w, 0)) * 0.5f;

        var length = a.Length();
        if (length > 1e-6f && MathF.Abs(length - 1) < GravityTolerance)
        {
            var (ax, ay, az) = (a.X / length, a.Y / length, a.Z / length);
            var (q0, q1, q2, q3) = (q.W, q.X, q.Y, q.Z);
            // Error between gravity predicted in the sensor's axes and the measured direction, and its gradient.
            var f1 = 2 * (q1 * q3 - q0 * q2) - ax;
            var f2 = 2 * (q0 * q1 + q2 * q3) - ay;
            var f3 = 2 * (0.5f - q1 * q1 - q2 * q2) - az;
            var s0 = -2 * q2 * f1 + 2 * q1 * f2;
            var s1 = 2 * q3 * f1 + 2 * q0 * f2 - 4 * q1 * f3;
            var s2 = -2 * q0 * f1 + 2 * q3 * f2 - 4 * q2 * f3;
            var s3 = 2 * q1 * f1 + 2 * q2 * f2;
            var norm = MathF.Sqrt(s0 * s0 + s1 * s1 + s2 * s2 + s3 * s3);
            if (norm > 1e-9f)
                rate -= new Quaternion(s1, s2, s3, s0) * (Beta / norm);
        }
        Attitude = Quaternion.Normalize(q + rate * dt);
    }
}
