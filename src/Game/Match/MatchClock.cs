using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Match;

/// <summary>
/// The match's own time: game time that stands still while the game is paused (the game menu open, or the spoken
/// help speaking). The game modes' waits, delays, idle timers and routines run on it, so a paused match is a stopped
/// match and goes on from where it stood. It moves in FixedUpdate, before any Update of the tick. Seconds.
/// </summary>
public sealed class MatchClock : Behaviour, IFrameClock
{
    private readonly StoppableClock clock = new(static () => Settings.isPaused);

    public double CurrentTime => clock.CurrentTime;

    public double ElapsedFrameTime => clock.ElapsedFrameTime;

    public bool IsRunning => clock.IsRunning;

    protected override void FixedUpdate() => clock.ProcessFrame(Time.DeltaTime);
}
