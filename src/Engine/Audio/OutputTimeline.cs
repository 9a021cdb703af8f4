namespace Pellworth.Engine;

/// <summary>
/// Which clock time the device's first frame belongs to, learnt from the times the device asks for frames. A request
/// is never early but often late (scheduling, a device period that is not ours), so the earliest origin seen is the
/// truth; it may creep later by <see cref="Creep"/> (a device clock slower than ours) and jumps when the device
/// stalls for longer than <see cref="StallSeconds"/>.
/// </summary>
internal sealed class OutputTimeline(int rate)
{
    /// <summary>Seconds of drift allowed per second: 100 ppm, ten times a poor crystal.</summary>
    public const double Creep = 1e-4;

    /// <summary>A request this much later than the timeline has it was a stall (underrun, suspend): start afresh.</summary>
    public const double StallSeconds = 0.05;

    private bool started;
    private double origin;
    private double lastRequest;

    /// <summary>The device asks, at clock time <paramref name="requestTime"/>, for the frames from <paramref name="frame"/> on.</summary>
    public void Observe(double requestTime, long frame)
    {
        var seen = requestTime - (double)frame / rate;
        if (!started || seen > origin + StallSeconds + Creep * (requestTime - lastRequest))
        {
            started = true;
            origin = seen;
        }
        else
        {
            origin = Math.Min(seen, origin + Creep * (requestTime - lastRequest));
        }
        lastRequest = requestTime;
    }

    /// <summary>The device frame heard at clock time <paramref name="time"/>, to the nearest frame.</summary>
    public long FrameAt(double time) => (long)Math.Round((time - origin) * rate);
}
