using System.Collections.Concurrent;

namespace Pellworth.Desktop.Speech;

/// <summary>One background thread that runs queued work in order: the speech library may only be used from one thread.</summary>
internal sealed class SpeechThread
{
    private readonly BlockingCollection<Action> work = new();

    public SpeechThread()
    {
        var thread = new Thread(RunQueue) { IsBackground = true, Name = "speech" };
        thread.Start();
    }

    /// <summary>Runs <paramref name="job"/> on the speech thread; the task completes there, its continuations run elsewhere.</summary>
    public Task<T> Run<T>(Func<T> job)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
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
        return done.Task;
    }

    private void RunQueue()
    {
        foreach (var job in work.GetConsumingEnumerable())
            job();
    }
}
