using System.Diagnostics;
using System.Runtime.ExceptionServices;
using Pellworth.Engine;

namespace Pellworth.Testing;

/// <summary>A runtime on a virtual clock, stepped tick by tick at a chosen rate, with scripted input.</summary>
public sealed class TestHost
{
    private bool ticked;

    public TestHost(int tickRate = 1000)
    {
        if (tickRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(tickRate));
        TickRate = tickRate;
        Runtime = new Runtime(Clock, Input)
        {
            ExceptionHandler = e => ExceptionDispatchInfo.Capture(e).Throw(),
        };
    }

    public int TickRate { get; }
    public double TickDuration => 1.0 / TickRate;
    public VirtualClock Clock { get; } = new();
    public ScriptedInput Input { get; } = new();
    public Runtime Runtime { get; }
    public EngineTime Time => Runtime.Time;

    /// <summary>Runs <paramref name="ticks"/> ticks; the first tick of a host runs at time 0.</summary>
    public void Step(int ticks = 1)
    {
        for (var i = 0; i < ticks; i++)
        {
            if (ticked)
                Clock.Advance(TickDuration);
            ticked = true;
            Runtime.Tick();
        }
    }

    /// <summary>Runs as many ticks as cover <paramref name="seconds"/> at the tick rate.</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Round(seconds * TickRate));

    /// <summary>Steps until the condition holds; fails after <paramref name="timeoutSeconds"/> of game time.</summary>
    public void StepUntil(Func<bool> condition, double timeoutSeconds = 30)
    {
        var limit = (long)Math.Ceiling(timeoutSeconds * TickRate);
        for (long i = 0; i < limit; i++)
        {
            if (condition())
                return;
            Step();
        }
        if (!condition())
            throw new TimeoutException($"Condition not met within {timeoutSeconds} s of game time.");
    }

    /// <summary>
    /// Steps until the condition holds, for what another thread hands over (a clip rendered on the thread pool):
    /// headless ticks are far quicker than the clock, so the wait is bounded in wall seconds, not game time, and
    /// the other threads get the processor between steps however busy the machine is.
    /// </summary>
    public void StepUntilHandedOver(Func<bool> condition, double wallSeconds = 10)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed.TotalSeconds > wallSeconds)
                throw new TimeoutException($"Condition not met within {wallSeconds} s.");
            Step();
            Thread.Yield();
        }
    }
}
