/*
 * Runs the device search and the sensor against a temporary folder in place of the real device
 * folder, so the results do not depend on the machine's hardware. The finder reports failure as a
 * null device with a reason, and the sensor then stays at its resting values.
 */
using Pellworth.Desktop.Platform.Motion;

namespace Pellworth.Desktop.Tests.Platform.Motion;

public sealed class DesktopMotionSensorTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pellworth-input-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void Files_that_are_no_event_devices_are_passed_over()
    {
        // 240 bytes is the length of ten 24-byte event records, yet an ordinary file must not pass
        // for a device.
        File.WriteAllBytes(Path.Combine(folder, "event0"), new byte[240]);
        File.WriteAllText(Path.Combine(folder, "event1"), "not a device");

        var (device, why) = new MotionDeviceFinder(folder).Find();

        Assert.Null(device);
        Assert.Contains("no motion controller", why);
    }

    [Fact]
    public void A_missing_folder_is_no_controller_and_no_crash()
    {
        var (device, why) = new MotionDeviceFinder(Path.Combine(folder, "none")).Find();

        Assert.Null(device);
        Assert.Contains("cannot be read", why);
    }

    [Fact]
    public void Without_a_controller_the_sensor_has_no_gyroscope_and_stops_when_disposed()
    {
        var sensor = new DesktopMotionSensor(folder);
        Assert.False(sensor.HasGyroscope);

        sensor.Enable();
        // Enabling twice must do no harm, even when the first call found nothing.
        sensor.Enable();

        Assert.False(sensor.HasGyroscope);
        Assert.Equal(System.Numerics.Quaternion.Identity, sensor.Attitude);
        sensor.Dispose();
    }
}
