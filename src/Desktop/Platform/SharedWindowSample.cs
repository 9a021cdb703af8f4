namespace Pellworth.Desktop.Platform;

/// <summary>The latest <see cref="WindowSample"/>: published by the window thread after each poll, copied by the tick thread.</summary>
internal sealed class SharedWindowSample
{
    private readonly object gate = new();
    private readonly WindowSample latest = new();

    public void Publish(WindowSample sample)
    {
        lock (gate)
            sample.CopyTo(latest);
    }

    public void CopyTo(WindowSample into)
    {
        lock (gate)
            latest.CopyTo(into);
    }
}
