using Pellworth.Engine;

namespace Pellworth.Bench;

/// <summary>A device that only remembers that the game asked to quit.</summary>
internal sealed class QuitDevice : IDeviceService
{
    public bool QuitAsked { get; private set; }

    public void Vibrate() { }

    public void OpenUrl(string url) { }

    public void Quit() => QuitAsked = true;

    public void KeepScreenAwake(bool awake) { }
}
