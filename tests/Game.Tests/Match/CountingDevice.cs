using Pellworth.Engine;

namespace Pellworth.Game.Tests.Match;

internal sealed class CountingDevice : IDeviceService
{
    public int Vibrations { get; private set; }

    public void Vibrate() => Vibrations++;

    public void OpenUrl(string url) { }

    public void Quit() { }

    public void KeepScreenAwake(bool awake) { }
}
