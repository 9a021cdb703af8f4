using System.Collections.Concurrent;
using Pellworth.Engine;

namespace Pellworth.Desktop.GamesService;

/// <summary>
/// One background thread that runs the games service's database work in the order asked, so the tick never
/// waits for a disk or a server; each answer is posted back to the tick thread. When no work comes for
/// <see cref="IdleInterval"/> it runs the idle work (sending what waits in the outbox).
/// </summary>
internal sealed class GamesServiceWorker : IDisposable
{
    /// <summary>Milliseconds the exit waits for the work running now; the outbox keeps what it leaves.</summary>
    private const int ExitWaitMs = 500;

    private static readonly TimeSpan IdleInterval = TimeSpan.FromSeconds(5);

    private readonly BlockingCollection<Action> jobs = new();
    private readonly MainThreadDispatcher dispatcher;
    private readonly Action idle;
    private readonly Thread thread;

    public GamesServiceWorker(MainThreadDispatcher dispatcher, Action idle)
    {
        this.dispatcher = dispatcher;
        this.idle = idle;
        thread = new Thread(Work) { IsBackground = true, Name = "Games service" };
        thread.Start();
    }

    /// <summary>Runs <paramref name="work"/> on the worker and hands its result to <paramref name="answer"/> on the tick thread; a failure answers <paramref name="failed"/>.</summary>
    public void Run<T>(Func<T> work, T failed, Action<T> answer)
    {
        var job = () =>
        {
            var result = Guarded(work, failed);
            dispatcher.Post(() => answer(result));
        };
        if (!jobs.TryAdd(job))
            Log.Warn("Games service: a request after shut-down was dropped.");
    }

    public void Dispose()
    {
        jobs.CompleteAdding();
        if (!thread.Join(ExitWaitMs))
            Log.Warn("Games service: a request still running at exit was left.");
    }

    private static T Guarded<T>(Func<T> work, T failed)
    {
        try
        {
            return work();
        }
        catch (Exception e)
        {
            if (e is GamesStoreException)
                Log.Error($"Games service: a request failed: {e.Message}");
            else
                Log.Error("Games service: a request failed", e);
            return failed;
        }
    }

    private void Work()
    {
        while (!jobs.IsCompleted)
        {
            try
            {
                if (jobs.TryTake(out var job, IdleInterval))
                    job();
                else
                    Guarded(() => { idle(); return true; }, false);
            }
            catch (InvalidOperationException) when (jobs.IsCompleted)
            {
                // Shut down while waiting.
            }
        }
    }
}
