/*
 * Keeps the started coroutines in one list and steps them in the order they were started. Start
 * runs the first step at once, and Resume runs later ones, in separate passes for ordinary and
 * end-of-tick waits. Stopping only marks a coroutine as finished; Resume drops the marked ones
 * after its loop, so routines may start or stop others while it runs.
 */
using System.Collections;

namespace Pellworth.Engine;

/// <summary>Holds every running coroutine of a runtime and resumes them at their stage of the tick.</summary>
public sealed class CoroutineScheduler
{
    private readonly Runtime runtime;
    private readonly List<Coroutine> running = new();

    internal CoroutineScheduler(Runtime runtime)
    {
        this.runtime = runtime;
    }

    public int Count => running.Count;

    internal Coroutine Start(Behaviour owner, IEnumerator routine, IFrameClock? clock)
    {
        var coroutine = new Coroutine(owner, routine, clock);
        // Added before its first step, so a StopAll made from within that step reaches it too.
        running.Add(coroutine);
        Run(coroutine);
        return coroutine;
    }

    internal void Stop(Coroutine coroutine) => coroutine.Finish();

    internal void StopAll(Behaviour owner)
    {
        foreach (var c in running)
        {
            if (c.Owner == owner)
                c.Finish();
        }
    }

    /// <summary>Resumes the coroutines whose wait is over; end-of-tick waits only when <paramref name="endOfTick"/>.</summary>
    internal void Resume(bool endOfTick)
    {
        // Coroutines started during this pass land beyond count; they have already had their first
        // step.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var c = running[i];
            if (c.IsFinished || c.WaitsForEndOfTick != endOfTick)
                continue;
            bool ready;
            try
            {
                // Can run a routine's own WaitUntil or WaitWhile condition, so an exception here
                // ends that coroutine and the pass goes on.
                ready = c.IsReady(runtime.Time);
            }
            catch (Exception e)
            {
                c.Finish();
                runtime.ReportException(e);
                continue;
            }
            if (ready)
                Run(c);
        }
        running.RemoveAll(static c => c.IsFinished);
    }

    private void Run(Coroutine coroutine)
    {
        try
        {
            coroutine.Step(runtime.Time);
        }
        catch (Exception e)
        {
            coroutine.Finish();
            runtime.ReportException(e);
        }
    }
}
