using System.Collections.Concurrent;
using Pellworth.Engine;

namespace Pellworth.Desktop.GamesService;

/// <summary>
/// One background thread that runs the games service's database work in the order asked, so the tick never
/// waits for a disk or a server; each answer is posted back to the tick thread.
/// </summary>
internal sealed class GamesServiceWorker : IDisposable
{
    /// <summary>Milliseconds the game waits at exit for queued writes (a final score) to finish.</summary>
    private const int DrainTimeoutMs = 5000;

    private readonly BlockingCollection<Action> jobs = new();
    private readonly MainThreadDispatcher dispatcher;
    private readonly Thread thread;

    public GamesServiceWorker(MainThreadDispatcher dispatcher)
    {
        this.dispatcher = dispatcher;
        thread = new Thread(Work) { IsBackground = true, Name = "Games service" };
        thread.Start();
    }

    /// <summary>Runs <paramref name="work"/> on the worker and hands its result to <paramref name="answer"/> on the tick thread; a failure answers <paramref name="failed"/>.</summary>
    public void Run<T>(Func<T> work, T failed, Action<T> answer)
    {
        var job = () =>
        {
            T result;
            try
            {
                result = work();
            }
            catch (Exception e)
            {
                if (e is GamesStoreException)
                    Log.Error($"Games service: a request failed: {e.Message}");
                else
                    Log.Error("Games service: a request failed", e);
                result = failed;
            }
            dispatcher.Post(() => answer(result));
        };
        if (!jobs.TryAdd(job))
            Log.Warn("Games service: a request after shut-down was dropped.");
    }

    public void Dispose()
    {
        jobs.CompleteAdding();
        if (!thread.Join(DrainTimeoutMs))
            Log.Warn("Games service: requests still running at exit were left.");
    }

    private void Work()
    {
        foreach (var job in jobs.GetConsumingEnumerable())
            job();
    }
}
