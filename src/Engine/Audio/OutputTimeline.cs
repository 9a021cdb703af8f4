namespace Pellworth.Engine;

/// <summary>
/// Which clock time the device's first frame belongs to, learnt from the times the device asks for frames. A request
/// is never early but often late (scheduling, a device period that is not ours), so the earliest origin among the
/// last <see cref="Requests"/> requests (about a second) is the truth; a device that stalls or drifts moves it within
/// that second.
/// </summary>
internal sealed class OutputTimeline(int rate)
{
    public const int Requests = 100;

    private readonly double[] seen = new double[Requests];
    private int count;
    private int next;
    private double origin;

    /// <summary>The device asks, at clock time <paramref name="requestTime"/>, for the frames from <paramref name="frame"/> on.</summary>
    public void Observe(double requestTime, long frame)
    {
        seen[next] = requestTime - (double)frame / rate;
        next = (next + 1) % Requests;
        count = Math.Min(count + 1, Requests);
        origin = double.PositiveInfinity;
        for (var i = 0; i < count; i++)
            origin = Math.Min(origin, seen[i]);
    }

    /// <summary>The device frame heard at clock time <paramref name="time"/>, to the nearest frame.</summary>
    public long FrameAt(double time) => (long)Math.Round((time - origin) * rate);
}
