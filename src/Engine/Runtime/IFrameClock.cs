namespace Pellworth.Engine;

/// <summary>
/// The time a piece of timing code is given: where the clock stands in this tick and how far it moved since the last
/// one, in seconds. A clock that is not running moves nothing, and the routines that run on it wait.
/// </summary>
public interface IFrameClock
{
    double CurrentTime { get; }

    double ElapsedFrameTime { get; }

    bool IsRunning { get; }
}
