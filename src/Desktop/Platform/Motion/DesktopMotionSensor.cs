using System.Numerics;
using Pellworth.Engine;

namespace Pellworth.Desktop.Platform.Motion;

/// <summary>
/// The motion sensor of a game controller, read from its Linux event device. Switched on, it looks for a device
/// at once and then reads it on a thread of its own; without one, or once it is unplugged, it has no gyroscope
/// and looks again every few seconds. Each change is logged once. Devices are opened only once it is switched on.
/// </summary>
internal sealed class DesktopMotionSensor(string folder = MotionDeviceFinder.DefaultFolder) : IMotionSensor, IDisposable
{
    /// <summary>Seconds between looks for a controller while there is none.</summary>
    public const double LookAgainSeconds = 3;

    private readonly MotionDeviceFinder finder = new(folder);
    private readonly MotionState state = new();
    private readonly ManualResetEventSlim stopping = new();
    private readonly object gate = new();
    private Thread? thread;
    private MotionDevice? pending;
    private volatile bool reading;
    private string? lastReport;

    public bool HasGyroscope => reading;

    public Quaternion Attitude => state.Attitude;

    public Vector3 UserAcceleration => state.UserAcceleration;

    public void Enable()
    {
        lock (gate)
        {
            if (thread is not null || stopping.IsSet)
                return;
            // The first look is made here, so the answer is known as soon as the sensor is on.
            pending = Look();
            reading = pending is not null;
            thread = new Thread(Run) { IsBackground = true, Name = "Motion sensor" };
            thread.Start();
        }
    }

    public void Dispose()
    {
        stopping.Set();
        Thread? running;
        lock (gate)
            running = thread;
        running?.Join();
    }

    private void Run()
    {
        try
        {
            var device = pending;
            pending = null;
            while (!stopping.IsSet)
            {
                device ??= Look();
                if (device is null)
                {
                    stopping.Wait(TimeSpan.FromSeconds(LookAgainSeconds));
                    continue;
                }
                Read(device);
                device = null;
            }
        }
        catch (Exception e)
        {
            reading = false;
            Log.Error("The motion sensor failed and is off", e);
        }
    }

    private void Read(MotionDevice device)
    {
        using (device)
        {
            reading = true;
            var why = new MotionReader(device.Axes, state).Run(new EvdevStream(device, () => stopping.IsSet));
            reading = false;
            state.Clear();
            if (!stopping.IsSet)
                Report($"Motion controller {device.Name} ({device.Path}) stopped: {why?.TrimEnd('.') ?? "end of its events"}.");
        }
    }

    private MotionDevice? Look()
    {
        var (device, why) = finder.Find();
        Report(device is null ? $"No motion sensor: {why}." : $"Motion sensor: {device.Name} ({device.Path}).");
        return device;
    }

    // A line when something changed, not at every look.
    private void Report(string line)
    {
        if (line == lastReport)
            return;
        lastReport = line;
        Log.Info(line);
    }
}
