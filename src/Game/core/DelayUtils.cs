using System.Collections;
using Pellworth.Engine;

namespace Pellworth.Game.Core;

/// <summary>
/// Timed work on the real-time clock of the runtime: pausing the game or slowing game time does not hold it.
/// Delayed work belongs to the behaviour it runs on and stops, uncalled, when that is deactivated or destroyed.
/// </summary>
public static class DelayUtils
{
    private const double TicksPerSecond = 10_000_000;

    /// <summary>The executor, made in the current game runtime on first use.</summary>
    public static DelayExecutor exec => DelayExecutor.Instance ?? CreateExecutor();

    public static void ExecuteRoutine(RoutineDelegate coDeleg) => exec.StartCoroutine(coDeleg());

    public static void ExecuteRoutine<T>(RoutineDelegate<T> coDeleg, T param1) => exec.StartCoroutine(coDeleg(param1));

    public static void ExecuteRoutine<T, U>(RoutineDelegate<T, U> coDeleg, T param1, U param2) =>
        exec.StartCoroutine(coDeleg(param1, param2));

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> seconds; at once for 0 or less.</summary>
    public static void ExecuteDelay(Behaviour behaviour, double delay, DelayAction action) =>
        behaviour.StartCoroutine(Delay(behaviour.Time, delay, action));

    /// <summary>An animation over <paramref name="duration"/> seconds, starting now.</summary>
    public static void ExecuteDelay(Behaviour behaviour, double duration, DelayAnimAction action) =>
        ExecuteDelay(behaviour, 0, duration, action);

    /// <summary>After <paramref name="delay"/> seconds, calls <paramref name="action"/> once per tick with the progress through <paramref name="duration"/> seconds, ending with exactly 1.</summary>
    public static void ExecuteDelay(Behaviour behaviour, double delay, double duration, DelayAnimAction action) =>
        behaviour.StartCoroutine(Animate(behaviour.Time, delay, duration, action));

    private static IEnumerator Delay(EngineTime time, double delay, DelayAction action)
    {
        var finish = Ticks(time) + ToTicks(delay);
        while (Ticks(time) < finish)
            yield return WaitForEndOfTick.Instance;
        action();
    }

    private static IEnumerator Animate(EngineTime time, double delay, double duration, DelayAnimAction action)
    {
        var start = Ticks(time);
        var delayTicks = ToTicks(delay);
        var finishTicks = ToTicks(delay + duration);
        while (true)
        {
            var elapsed = Ticks(time) - start;
            if (elapsed >= finishTicks)
            {
                action(1f);
                yield break;
            }
            if (elapsed >= delayTicks)
                action((float)(elapsed - delayTicks) / (finishTicks - delayTicks));
            yield return WaitForEndOfTick.Instance;
        }
    }

    /// <summary>Real time in 100 ns ticks, rounded so sums of tick lengths do not drift below a boundary.</summary>
    private static long Ticks(EngineTime time) => (long)Math.Round(time.RealTime * TicksPerSecond);

    private static long ToTicks(double seconds) => (long)(seconds * TicksPerSecond + 0.5);

    private static DelayExecutor CreateExecutor()
    {
        var runtime = GameRuntime.Current
            ?? throw new InvalidOperationException("Delayed work needs GameRuntime.Use(runtime) first.");
        return runtime.CreateObject("executor").AddComponent<DelayExecutor>();
    }
}
