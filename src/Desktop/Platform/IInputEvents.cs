namespace Pellworth.Desktop.Platform;

/// <summary>Presses and releases read with their own times on a thread of their own (<see cref="X11InputEvents"/>; tests script them).</summary>
internal interface IInputEvents : IDisposable
{
    /// <summary>Moves the events read so far, oldest first, into <paramref name="into"/>.</summary>
    void Drain(List<TimedInput> into);
}
