using System.Collections.Concurrent;

namespace Pellworth.Engine;

/// <summary>
/// Carries work finished on other threads (speech, files) back to the tick thread, run at the start of the next tick.
/// Named when the ticks ran on the main thread; on the desktop they have a thread of their own now.
/// </summary>
public sealed class MainThreadDispatcher
{
    private readonly ConcurrentQueue<Action> pending = new();

    /// <summary>Safe from any thread.</summary>
    public void Post(Action action) => pending.Enqueue(action);

    internal void Drain(Action<Exception> onError)
    {
        while (pending.TryDequeue(out var action))
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                onError(e);
            }
        }
    }
}
