using System.Buffers.Binary;
using System.Numerics;
using Pellworth.Desktop.Platform.Motion;

namespace Pellworth.Desktop.Tests.Platform.Motion;

/// <summary>
/// Synthesised readings of a motion sensor turning at a constant rate, and the same as the kernel's event records.
/// The sensor starts level (z up) unless a start attitude is given; the accelerometer reads gravity alone.
/// </summary>
internal static class MotionTrace
{
    public const int AccelerometerPerG = 8192;
    public const int GyroscopePerDegreePerSecond = 1024;
    public static readonly MotionAxes Axes = new([AccelerometerPerG, AccelerometerPerG, AccelerometerPerG,
        GyroscopePerDegreePerSecond, GyroscopePerDegreePerSecond, GyroscopePerDegreePerSecond]);

    /// <summary>Readings at <paramref name="rate"/> Hz for <paramref name="seconds"/> of a turn about a sensor axis (degrees a second).</summary>
    public static IEnumerable<MotionSample> Turn(Vector3 axis, float degreesPerSecond, double seconds, int rate = 250, Quaternion? start = null)
    {
        var from = start ?? Quaternion.Identity;
        var dt = 1.0 / rate;
        var count = (int)Math.Round(seconds * rate);
        for (var i = 0; i <= count; i++)
        {
            var truth = from * Quaternion.CreateFromAxisAngle(axis, (float)(degreesPerSecond * i * dt) * MathF.PI / 180);
            var gravity = Vector3.Transform(Vector3.UnitZ, Quaternion.Conjugate(truth));
            yield return new MotionSample(gravity, axis * degreesPerSecond * MathF.PI / 180, i == 0 ? null : dt);
        }
    }

    /// <summary>The readings as event records: six axis values, the device clock, SYN_REPORT.</summary>
    public static byte[] Records(IEnumerable<MotionSample> samples, int rate = 250)
    {
        var bytes = new List<byte>();
        var i = 0;
        foreach (var s in samples)
        {
            var seconds = 100 + (double)i / rate;
            int[] values =
            [
                (int)Math.Round(s.Acceleration.X * AccelerometerPerG), (int)Math.Round(s.Acceleration.Y * AccelerometerPerG),
                (int)Math.Round(s.Acceleration.Z * AccelerometerPerG),
                (int)Math.Round(s.AngularVelocity.X * 180 / MathF.PI * GyroscopePerDegreePerSecond),
                (int)Math.Round(s.AngularVelocity.Y * 180 / MathF.PI * GyroscopePerDegreePerSecond),
                (int)Math.Round(s.AngularVelocity.Z * 180 / MathF.PI * GyroscopePerDegreePerSecond),
            ];
            for (var axis = 0; axis < 6; axis++)
                bytes.AddRange(Record(seconds, InputEvent.EvAbs, (ushort)axis, values[axis]));
            bytes.AddRange(Record(seconds, InputEvent.EvMsc, InputEvent.MscTimestamp, i * 1_000_000 / rate));
            bytes.AddRange(Record(seconds, InputEvent.EvSyn, InputEvent.SynReport, 0));
            i++;
        }
        return bytes.ToArray();
    }

    /// <summary>One record in the kernel's 64-bit layout: timeval (two 64-bit fields), u16 type, u16 code, s32 value.</summary>
    public static byte[] Record(double seconds, ushort type, ushort code, int value)
    {
        var record = new byte[24];
        var whole = (long)Math.Floor(seconds);
        BinaryPrimitives.WriteInt64LittleEndian(record, whole);
        BinaryPrimitives.WriteInt64LittleEndian(record.AsSpan(8), (long)Math.Round((seconds - whole) * 1e6));
        BinaryPrimitives.WriteUInt16LittleEndian(record.AsSpan(16), type);
        BinaryPrimitives.WriteUInt16LittleEndian(record.AsSpan(18), code);
        BinaryPrimitives.WriteInt32LittleEndian(record.AsSpan(20), value);
        return record;
    }

    /// <summary>The angle (degrees) between two attitudes.</summary>
    public static float AngleBetween(Quaternion a, Quaternion b) =>
        2 * MathF.Acos(Math.Min(1, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))))) * 180 / MathF.PI;
}
