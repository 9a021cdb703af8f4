namespace Pellworth.Engine;

/// <summary>
/// A clock that follows the ticks it is given while running and stands still while its stop condition holds: no
/// time passes on it while stopped, and it goes on from where it stood. Seconds.
/// </summary>
public sealed class StoppableClock : IFrameClock
{
    private readonly Func<bool> isStopped;
    private double elapsed;

    public StoppableClock(Func<bool> isStopped) => this.isStopped = isStopped;

    public double CurrentTime { get; private set; }

    /// <summary>The tick's seconds; 0 once stopped, also in the very tick the stop began.</summary>
    public double ElapsedFrameTime => IsRunning ? elapsed : 0;

    public bool IsRunning => !isStopped();

    /// <summary>Moves the clock by one tick of <paramref name="elapsedSeconds"/>, unless it is stopped.</summary>
    public void ProcessFrame(double elapsedSeconds)
    {
        elapsed = IsRunning ? elapsedSeconds : 0;
        CurrentTime += elapsed;
    }
}
