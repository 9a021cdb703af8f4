namespace Pellworth.Desktop.Platform.Motion;

/// <summary>
/// Finds the first motion-sensor event device in a folder (normally /dev/input): a device with the accelerometer
/// property (INPUT_PROP_ACCELEROMETER) and all six axes, the accelerometer's ABS_X, ABS_Y, ABS_Z and the
/// gyroscope's ABS_RX, ABS_RY, ABS_RZ, each with a resolution. Anything else, or a file that is no device, is
/// passed over.
/// </summary>
internal sealed class MotionDeviceFinder(string folder)
{
    public const string DefaultFolder = "/dev/input";

    /// <summary>The device found and opened, or null with why there is none.</summary>
    public (MotionDevice? Device, string Why) Find()
    {
        string[] candidates;
        try
        {
            candidates = Directory.GetFiles(folder, "event*");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, $"{folder} cannot be read: {e.Message.TrimEnd('.')}");
        }
        var refused = 0;
        foreach (var path in candidates.OrderBy(EventNumber))
        {
            var descriptor = EvdevNative.Open(path, EvdevNative.ReadOnlyNonBlocking);
            if (descriptor < 0)
            {
                refused++;
                continue;
            }
            if (Probe(descriptor, path) is { } device)
                return (device, "");
            EvdevNative.Close(descriptor);
        }
        return (null, refused > 0
            ? $"no motion controller in {folder}; {refused} event devices could not be opened (permission denied or busy)"
            : $"no motion controller in {folder}");
    }

    private static MotionDevice? Probe(int descriptor, string path)
    {
        if (EvdevNative.Properties(descriptor) is not { } properties || !EvdevNative.Has(properties, EvdevNative.PropAccelerometer))
            return null;
        if (EvdevNative.AbsoluteAxes(descriptor) is not { } axes)
            return null;
        var resolutions = new int[6];
        for (var axis = 0; axis < 6; axis++)
        {
            if (!EvdevNative.Has(axes, axis) || EvdevNative.Resolution(descriptor, axis) is not { } resolution)
                return null;
            resolutions[axis] = resolution;
        }
        var motionAxes = new MotionAxes(resolutions);
        if (!motionAxes.Usable)
            return null;
        EvdevNative.UseMonotonicClock(descriptor);
        return new MotionDevice(descriptor, path, EvdevNative.Name(descriptor), motionAxes);
    }

    private static int EventNumber(string path) =>
        int.TryParse(Path.GetFileName(path).AsSpan("event".Length), out var n) ? n : int.MaxValue;
}
