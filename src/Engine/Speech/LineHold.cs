namespace Pellworth.Engine;

/// <summary>A hold on voice lines (<see cref="VoiceLineService.Hold"/>): disposing it ends it, once.</summary>
internal sealed class LineHold(Action release) : IDisposable
{
    private Action? release = release;

    public void Dispose()
    {
        release?.Invoke();
        release = null;
    }
}
