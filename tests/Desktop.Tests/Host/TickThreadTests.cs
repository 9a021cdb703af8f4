/*
 * Runs a real TickThread on a StopwatchClock to pin down the two ways it ends: by Stop, or by an
 * exception in the tick callback. The callback counts ticks on the tick thread while the test
 * polls through WaitFor.
 */
using System.Diagnostics;
using Pellworth.Desktop.Host;
using Pellworth.Engine;

namespace Pellworth.Desktop.Tests.Host;

public sealed class TickThreadTests
{
    private static void WaitFor(Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(10), "the ticks never got there");
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void StopEndsTheTicksBeforeItReturns()
    {
        var ticked = 0;
        var ticks = new TickThread(new StopwatchClock(), 1000, new LoopStatistics(), () => Interlocked.Increment(ref ticked));
        ticks.Start();
        WaitFor(() => Volatile.Read(ref ticked) >= 20);

        ticks.Stop();
        var atStop = Volatile.Read(ref ticked);
        // The sleep gives a tick that outlived Stop the time to raise the count, so an equal count
        // afterwards shows that none did.
        Thread.Sleep(20);

        Assert.True(ticks.Ended);
        Assert.Equal(atStop, Volatile.Read(ref ticked));
    }

    [Fact]
    public void AnExceptionInATickEndsTheTicksAndIsThrownByStop()
    {
        var ticked = 0;
        var fault = new InvalidOperationException("a tick broke");
        var ticks = new TickThread(new StopwatchClock(), 1000, new LoopStatistics(), () =>
        {
            if (++ticked == 5)
                throw fault;
        });
        ticks.Start();
        WaitFor(() => ticks.Ended);

        // The fifth tick threw, so a sixth would have raised the count.
        Assert.Equal(5, ticked);
        Assert.Same(fault, Assert.Throws<InvalidOperationException>(ticks.Stop));
    }
}
