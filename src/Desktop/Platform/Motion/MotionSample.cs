using System.Numerics;

namespace Pellworth.Desktop.Platform.Motion;

/// <summary>
/// One reading of the sensor, in its own axes: acceleration (g, gravity included), angular velocity (radians a
/// second), and the seconds since the previous reading, or null when it starts anew (the first, or after a gap).
/// </summary>
internal readonly record struct MotionSample(Vector3 Acceleration, Vector3 AngularVelocity, double? Interval);
