namespace Pellworth.Desktop.Platform;

/// <summary>
/// Puts the X server's event times (milliseconds, wrapping at 2^32) on our clock. An event arrives no sooner than the
/// server stamped it, so the smallest arrival minus server time seen is the offset between the clocks; the server
/// truncates to the millisecond, so its time plus half a millisecond is the event's, never later than its arrival. A
/// mapping more than <see cref="ResyncSeconds"/> before the arrival (the server's clock wrapped or jumped) starts afresh.
/// A local Xvfb or Xorg stamps with CLOCK_MONOTONIC, the clock behind ours, but a remote or nested server need not:
/// the estimate serves both, and on Xvfb it lands within 0.5 ms of the server's time read as our clock.
/// </summary>
internal sealed class ServerClock
{
    public const double ResyncSeconds = 0.1;

    private double offset = double.PositiveInfinity;

    /// <summary>The event's time on our clock (seconds), given its server time and when it arrived (our seconds).</summary>
    public double Time(uint serverMilliseconds, double arrival)
    {
        var server = serverMilliseconds / 1000.0;
        offset = Math.Min(offset, arrival - server);
        var time = server + offset + 0.0005;
        if (time < arrival - ResyncSeconds)
        {
            offset = arrival - server;
            time = arrival;
        }
        return Math.Min(time, arrival);
    }
}
