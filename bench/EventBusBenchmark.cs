/*
 * Fills one bus with 500 registrations, warms it up, then times and weighs a million raises of a
 * single name on the calling thread.
 */
using System.Diagnostics;
using Pellworth.Game.Core;

namespace Pellworth.Bench;

/// <summary>A raise of one name with 10 handlers among 50 names; the target is no allocation and under 1 µs a raise.</summary>
public sealed class EventBusBenchmark : IBenchmark
{
    private int calls;

    public string Name => "event-bus";

    private void Handle() => calls++;

    public void Run()
    {
        var bus = new EventBus();
        for (var n = 0; n < 50; n++)
        {
            for (var h = 0; h < 10; h++)
                bus.StartListening($"Event {n}", Handle);
        }
        // Unmeasured raises first, so JIT compilation and first-use work stay out of the figures.
        for (var i = 0; i < 10_000; i++)
            bus.TriggerEvent("Event 7");

        const int raises = 1_000_000;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < raises; i++)
            bus.TriggerEvent("Event 7");
        sw.Stop();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        // Total milliseconds times 1e6 gives nanoseconds, so 100 ms over the million raises prints
        // as 100 ns.
        Console.WriteLine(
            $"{Name}: {sw.Elapsed.TotalMilliseconds * 1e6 / raises:0} ns a raise of 10 handlers (target under 1000); " +
            $"{allocated} bytes allocated over {raises:N0} raises (target 0)");
    }
}
