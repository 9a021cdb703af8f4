namespace Pellworth.Desktop.Platform.Motion;

/// <summary>One Linux input event: its time (seconds), type, code and value.</summary>
internal readonly record struct InputEvent(double Seconds, ushort Type, ushort Code, int Value)
{
    public const ushort EvSyn = 0x00;
    public const ushort EvAbs = 0x03;
    public const ushort EvMsc = 0x04;

    public const ushort SynReport = 0;
    public const ushort SynDropped = 3;

    /// <summary>The device's own clock, microseconds, wrapping at 2^32.</summary>
    public const ushort MscTimestamp = 0x05;

    // ABS_X, ABS_Y, ABS_Z carry the accelerometer and ABS_RX, ABS_RY, ABS_RZ the gyroscope on a motion-sensor device.
    public const ushort AbsX = 0x00;
    public const ushort AbsRz = 0x05;
}
