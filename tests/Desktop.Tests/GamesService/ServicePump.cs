using Pellworth.Engine;

namespace Pellworth.Desktop.Tests.GamesService;

/// <summary>A runtime whose ticks deliver the games service's answers; <see cref="Await{T}"/> ticks until one arrives.</summary>
internal sealed class ServicePump
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    public Runtime Runtime { get; } = new(new VirtualClock());

    public T Await<T>(Action<Action<T>> ask)
    {
        var answered = false;
        T result = default!;
        var thread = Environment.CurrentManagedThreadId;
        ask(answer =>
        {
            Assert.Equal(thread, Environment.CurrentManagedThreadId);
            (result, answered) = (answer, true);
        });
        var deadline = DateTime.UtcNow + Timeout;
        while (!answered)
        {
            Assert.True(DateTime.UtcNow < deadline, "The games service did not answer.");
            Runtime.Tick();
            Thread.Sleep(1);
        }
        return result;
    }
}
