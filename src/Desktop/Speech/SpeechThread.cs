using System.Collections.Concurrent;

namespace Pellworth.Desktop.Speech;

/// <summary>
/// One background thread that runs queued work in order: the speech library, or the dispatcher's commands, one at
/// a time.
/// </summary>
internal sealed class SpeechThread
{
    private readonly BlockingCollection<Action> work = new();

    public SpeechThread(string name = "speech")
    {
        var thread = new Thread(RunQueue) { IsBackground = true, Name = name };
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
