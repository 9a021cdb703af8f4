using System.Collections;

namespace Pellworth.Engine;

/// <summary>
/// A routine owned by a behaviour. It may yield: null (next tick), <see cref="WaitForSeconds"/>,
/// <see cref="WaitForSecondsRealtime"/>, <see cref="WaitUntil"/>, <see cref="WaitWhile"/>,
/// <see cref="WaitForEndOfTick"/>, another <see cref="Coroutine"/> (until it ends) or a nested
/// <see cref="IEnumerator"/> (run inline). Timed waits compare absolute times, so no part of a tick is lost.
/// A routine given a clock measures its <see cref="WaitForSeconds"/> on that clock and is not resumed at all while
/// the clock is stopped; without one it runs on game time.
/// </summary>
public sealed class Coroutine
{
    // Tolerance for summed tick durations (seconds) so a 0.25 s wait at 1000 Hz fires on tick 250.
    private const double TimeEpsilon = 1e-9;

    private readonly Stack<IEnumerator> stack = new();
    private readonly IFrameClock? clock;
    private object? wait;
    private long yieldTick;
    private double target;

    internal Coroutine(Behaviour owner, IEnumerator routine, IFrameClock? clock)
    {
        Owner = owner;
        this.clock = clock;
        stack.Push(routine);
    }

    public Behaviour Owner { get; }
    public bool IsFinished { get; private set; }

    internal bool WaitsForEndOfTick => wait is WaitForEndOfTick;

    internal void Finish()
    {
        IsFinished = true;
        stack.Clear();
        wait = null;
    }

    internal bool IsReady(EngineTime time)
    {
        if (clock is { IsRunning: false })
            return false;
        if (time.TickCount <= yieldTick)
            return wait is WaitForEndOfTick;
        return wait switch
        {
            null => true,
            WaitForSeconds => ClockTime(time) + TimeEpsilon >= target,
            WaitForSecondsRealtime => time.RealTime + TimeEpsilon >= target,
            WaitUntil w => w.Condition(),
            WaitWhile w => !w.Condition(),
            Coroutine other => other.IsFinished,
            WaitForEndOfTick => true,
            _ => true,
        };
    }

    /// <summary>Runs until the next yield that waits, or to the end.</summary>
    internal void Step(EngineTime time)
    {
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            if (IsFinished)
                return;
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }
            wait = yielded;
            yieldTick = time.TickCount;
            target = yielded switch
            {
                WaitForSeconds w => ClockTime(time) + w.Seconds,
                WaitForSecondsRealtime w => time.RealTime + w.Seconds,
                _ => 0,
            };
            return;
        }
        Finish();
    }

    private double ClockTime(EngineTime time) => clock?.CurrentTime ?? time.Time;
}
