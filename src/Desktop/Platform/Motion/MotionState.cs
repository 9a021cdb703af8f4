using System.Numerics;

namespace Pellworth.Desktop.Platform.Motion;

/// <summary>The latest attitude and user acceleration, written by the reader's thread and read by the tick's.</summary>
internal sealed class MotionState
{
    private readonly object gate = new();
    private Quaternion attitude = Quaternion.Identity;
    private Vector3 userAcceleration;

    public Quaternion Attitude
    {
        get { lock (gate) return attitude; }
    }

    public Vector3 UserAcceleration
    {
        get { lock (gate) return userAcceleration; }
    }

    public void Publish(Quaternion attitude, Vector3 userAcceleration)
    {
        lock (gate)
        {
            this.attitude = attitude;
            this.userAcceleration = userAcceleration;
        }
    }

    /// <summary>Still and level, as after the device is gone.</summary>
    public void Clear() => Publish(Quaternion.Identity, Vector3.Zero);
}
