namespace Pellworth.Desktop.Platform.Motion;

/// <summary>
/// The resolutions of a motion-sensor device's six axes, from its absolute axis info: the accelerometer's
/// ABS_X, ABS_Y, ABS_Z in units per g, the gyroscope's ABS_RX, ABS_RY, ABS_RZ in units per degree a second.
/// </summary>
internal sealed record MotionAxes(int[] Resolutions)
{
    /// <summary>Every axis has a resolution, so its readings can be scaled.</summary>
    public bool Usable => Resolutions.Length == 6 && Resolutions.All(r => r > 0);
}
