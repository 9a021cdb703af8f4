using System.Numerics;

namespace Pellworth.Desktop.Platform.Motion;

/// <summary>
/// Gathers the axis events of one report (up to SYN_REPORT) into a reading. An axis that did not change keeps its
/// last value, as the kernel sends only changes. After SYN_DROPPED the events up to the next SYN_REPORT are
/// incomplete and discarded, and the next reading starts anew. The interval comes from the device's own clock
/// (MSC_TIMESTAMP) when it has one, else from the event times.
/// </summary>
internal sealed class MotionFrameAssembler(MotionAxes axes)
{
    /// <summary>A longer gap (seconds) between readings is not integrated across.</summary>
    public const double MaxInterval = 0.1;

    private const float DegreesToRadians = MathF.PI / 180f;

    private readonly int[] values = new int[6];
    private bool dropping;
    private bool changed;
    private double? lastSeconds;
    private uint? lastDeviceMicroseconds;
    private uint? deviceMicroseconds;

    /// <summary>Takes one event; returns the reading it completes, if any.</summary>
    public MotionSample? Accept(InputEvent e)
    {
        if (e.Type == InputEvent.EvSyn && e.Code == InputEvent.SynDropped)
        {
            dropping = true;
            return null;
        }
        if (e.Type == InputEvent.EvSyn && e.Code == InputEvent.SynReport)
            return dropping ? Resume() : Complete(e.Seconds);
        if (dropping)
            return null;
        if (e.Type == InputEvent.EvAbs && e.Code <= InputEvent.AbsRz)
        {
            values[e.Code] = e.Value;
            changed = true;
        }
        else if (e.Type == InputEvent.EvMsc && e.Code == InputEvent.MscTimestamp)
        {
            deviceMicroseconds = unchecked((uint)e.Value);
        }
        return null;
    }

    private MotionSample? Resume()
    {
        dropping = false;
        changed = false;
        lastSeconds = null;
        lastDeviceMicroseconds = deviceMicroseconds = null;
        return null;
    }

    private MotionSample? Complete(double seconds)
    {
        if (!changed)
            return null;
        changed = false;
        double? interval = deviceMicroseconds is { } now && lastDeviceMicroseconds is { } before
            ? unchecked(now - before) * 1e-6
            : seconds - lastSeconds;
        lastSeconds = seconds;
        lastDeviceMicroseconds = deviceMicroseconds;
        deviceMicroseconds = null;
        if (interval is <= 0 or > MaxInterval)
            interval = null;
        var r = axes.Resolutions;
        var acceleration = new Vector3((float)values[0] / r[0], (float)values[1] / r[1], (float)values[2] / r[2]);
        var rate = new Vector3((float)values[3] / r[3], (float)values[4] / r[4], (float)values[5] / r[5]) * DegreesToRadians;
        return new MotionSample(acceleration, rate, interval);
    }
}
