namespace Pellworth.Engine;

/// <summary>The times of the current tick, all in seconds.</summary>
public sealed class EngineTime : IFrameClock
{
    /// <summary>Longest tick the game sees (seconds); a longer stall of the host is cut to this.</summary>
    public const double MaxDeltaTime = 0.1;

    /// <summary>Game time at the start of this tick.</summary>
    public double Time { get; private set; }

    /// <summary>Game time since the previous tick.</summary>
    public double DeltaTime { get; private set; }

    /// <summary>Real time of the clock at the start of this tick.</summary>
    public double RealTime { get; private set; }

    /// <summary>
    /// The clock's time of game time <paramref name="gameTime"/> in this tick or shortly before it (an input event's):
    /// game time falls behind the clock by whatever a stall longer than <see cref="MaxDeltaTime"/> cut.
    /// </summary>
    public double RealTimeOf(double gameTime) => RealTime - (Time - gameTime);

    double IFrameClock.CurrentTime => Time;

    double IFrameClock.ElapsedFrameTime => DeltaTime;

    /// <summary>Game time never stands still.</summary>
    bool IFrameClock.IsRunning => true;

    /// <summary>Number of ticks run before this one.</summary>
    public long TickCount { get; private set; } = -1;

    internal void Advance(double realNow)
    {
        var elapsed = TickCount < 0 ? 0 : Math.Clamp(realNow - RealTime, 0, MaxDeltaTime);
        RealTime = realNow;
        DeltaTime = elapsed;
        Time += elapsed;
        TickCount++;
    }
}
