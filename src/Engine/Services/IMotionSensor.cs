using System.Numerics;

namespace Pellworth.Engine;

/// <summary>
/// A motion sensor (gyroscope and accelerometer) the player moves, as the platform reports it. Read on the tick
/// thread; a platform may update it from a thread of its own.
/// </summary>
public interface IMotionSensor
{
    /// <summary>A gyroscope is present and delivering; false before <see cref="Enable"/> and once it is unplugged.</summary>
    bool HasGyroscope { get; }

    /// <summary>Switches the sensor on; once on, calling it again changes nothing.</summary>
    void Enable();

    /// <summary>
    /// The sensor's rotation as a unit quaternion: it turns the sensor's own axes into a right-handed reference frame
    /// whose z is up, against gravity, and whose heading is arbitrary.
    /// </summary>
    Quaternion Attitude { get; }

    /// <summary>The acceleration the user gives the sensor, gravity removed, in the sensor's own axes (standard gravities, g).</summary>
    Vector3 UserAcceleration { get; }
}
