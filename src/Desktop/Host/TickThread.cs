using System.Runtime.ExceptionServices;
using Pellworth.Engine;

namespace Pellworth.Desktop.Host;

/// <summary>
/// Runs the ticks on a thread of their own at the tick rate, whatever the window thread is drawing. A backlog of more
/// than <see cref="MaxBacklog"/> seconds is dropped rather than run in a burst. Between ticks the thread sleeps to the
/// next one on a precise timer (<see cref="PreciseWait"/>): 1000 ticks a second cost a few per cent of a core, not all
/// of it. An exception that escapes a tick ends the thread; <see cref="Stop"/> throws it on the caller's thread.
/// </summary>
internal sealed class TickThread : IDisposable
{
    private const double MaxBacklog = 0.1;
    private static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(5);

    private readonly IClock clock;
    private readonly double tickPeriod;
    private readonly LoopStatistics statistics;
    private readonly Action tick;
    private readonly Thread thread;
    private volatile bool stopping;
    private volatile bool ended;
    private ExceptionDispatchInfo? fault;

    public TickThread(IClock clock, int tickRate, LoopStatistics statistics, Action tick)
    {
        this.clock = clock;
        tickPeriod = 1.0 / tickRate;
        this.statistics = statistics;
        this.tick = tick;
        thread = new Thread(Run) { IsBackground = true, Name = "Ticks", Priority = ThreadPriority.AboveNormal };
    }

    /// <summary>The thread has ended: stopped, or on an exception.</summary>
    public bool Ended => ended;

    public void Start() => thread.Start();

    /// <summary>Ends the ticks after the one under way and waits for it; throws what ended the thread, if anything.</summary>
    public void Stop()
    {
        Dispose();
        fault?.Throw();
    }

    /// <summary>Ends the ticks after the one under way and waits for it; a tick that never ends is left behind, logged.</summary>
    public void Dispose()
    {
        stopping = true;
        if (thread.ThreadState != ThreadState.Unstarted && !thread.Join(StopTimeout))
            Log.Warn($"The ticks did not stop within {StopTimeout.TotalSeconds:0} s; closing without them.");
    }

    private void Run()
    {
        PreciseWait.SharpenThisThread();
        try
        {
            var nextTick = clock.Now;
            while (!stopping)
            {
                var now = clock.Now;
                if (now < nextTick)
                {
                    PreciseWait.For(nextTick - now);
                    continue;
                }
                tick();
                statistics.Ticked(now, clock.Now - now);
                nextTick += tickPeriod;
                if (now - nextTick > MaxBacklog)
                    nextTick = now + tickPeriod;
            }
        }
        catch (Exception e)
        {
            fault = ExceptionDispatchInfo.Capture(e);
        }
        finally
        {
            statistics.Report();
            ended = true;
        }
    }
}
