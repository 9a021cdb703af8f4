/*
 * Loads a runtime with idle behaviours and waiting coroutines, then counts how many ticks it
 * completes per wall second. A virtual clock is moved on 1 ms before each tick, so game time never
 * waits for real time.
 */
using System.Collections;
using System.Diagnostics;
using Pellworth.Engine;

namespace Pellworth.Bench;

/// <summary>A tick with 1,000 idle behaviours and 100 running coroutines; the target is 20,000 ticks a second on one core.</summary>
public sealed class RuntimeTickBenchmark : IBenchmark
{
    public string Name => "runtime-tick";

    private sealed class Idle : Behaviour
    {
        protected override void Update() { }
    }

    private sealed class Waiter : Behaviour
    {
        public IEnumerator Loop()
        {
            // At 1 ms a tick each wait spans about 50 ticks, so roughly two of the 100 coroutines
            // resume per tick on average.
            while (true)
                yield return new WaitForSeconds(0.05);
        }
    }

    public void Run()
    {
        var clock = new VirtualClock();
        var runtime = new Runtime(clock);
        for (var i = 0; i < 1000; i++)
            runtime.CreateObject($"idle{i}").AddComponent<Idle>();
        for (var i = 0; i < 100; i++)
        {
            var w = runtime.CreateObject($"waiter{i}").AddComponent<Waiter>();
            w.StartCoroutine(w.Loop());
        }
        for (var i = 0; i < 5000; i++)
        {
            clock.Advance(0.001);
            runtime.Tick();
        }

        const int ticks = 100_000;
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < ticks; i++)
        {
            clock.Advance(0.001);
            runtime.Tick();
        }
        sw.Stop();
        var rate = ticks / sw.Elapsed.TotalSeconds;
        // The share is the time 1,000 ticks take: 20,000 ticks/s gives 5 % of a core.
        Console.WriteLine($"{Name}: {rate:N0} ticks/s (target 20,000); {100.0 * 1000 / rate:0.00} % of a core at 1000 Hz");
    }
}
