using System.Collections.Concurrent;

namespace Pellworth.Desktop.Speech;

/// <summary>
/// One background thread that runs queued work in order: the speech library, or the dispatcher's commands, one at
/// a time. Disposing lets the work already queued finish, then the thread ends; later work fails at once.
/// </summary>
internal sealed class SpeechThread : IDisposable
{
    private readonly BlockingCollection<Action> work = new();
    private readonly string name;

    public SpeechThread(string name = "speech")
    {
        this.name = name;
        var thread = new Thread(RunQueue) { IsBackground = true, Name = name };
        thread.Start();
    }

    /// <summary>Runs <paramref name="job"/> on the speech thread; the task completes there, its continuations run elsewhere.</summary>
    public Task<T> Run<T>(Func<T> job)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        try
        {
            work.Add(() =>
            {
                try
                {
                    done.SetResult(job());
                }
                catch (Exception e)
                {
                    done.SetException(e);
                }
            });
        }
        catch (Exception e) when (e is InvalidOperationException or ObjectDisposedException)
        {
            return Task.FromException<T>(new ObjectDisposedException(name, "The speech thread has ended."));
        }
        return done.Task;
    }

    public void Dispose()
    {
        try
        {
            work.CompleteAdding();
        }
        catch (ObjectDisposedException)
        {
            // Already ended.
        }
    }

    private void RunQueue()
    {
        foreach (var job in work.GetConsumingEnumerable())
            job();
        // Only this thread takes from the queue, so it is the one to let it go.
        work.Dispose();
    }
}
