using System.Runtime.ExceptionServices;

namespace Pellworth.Desktop.GamesService;

/// <summary>
/// Runs a database call on its own thread and gives up on it after a time: a frozen server can hold a driver's
/// read far past its own timeouts (15 seconds and more on a socket whose server is stopped). A call given up on
/// runs to its end unwatched; a write it makes after all is applied once, as any write sent twice.
/// </summary>
internal static class BoundedCall
{
    /// <exception cref="TimeoutException">The call did not end within <paramref name="limit"/>.</exception>
    public static T Run<T>(Func<T> call, TimeSpan limit)
    {
        var task = Task.Factory.StartNew(call, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        bool ended;
        try
        {
            ended = task.Wait(limit);
        }
        catch (AggregateException e) when (e.InnerException is { } inner)
        {
            ExceptionDispatchInfo.Capture(inner).Throw();
            throw;
        }
        if (ended)
            return task.Result;
        // Observed, so a late failure of the call given up on is not reported as unobserved.
        task.ContinueWith(t => _ = t.Exception, TaskContinuationOptions.OnlyOnFaulted);
        throw new TimeoutException($"The games database did not answer within {limit.TotalSeconds:0} seconds.");
    }
}
