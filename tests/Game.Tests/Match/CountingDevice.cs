using Pellworth.Engine;

namespace Pellworth.Game.Tests.Match;

internal sealed class CountingDevice : IDeviceService
{
    public int Vibrations { get; private set; }

    public void Vibrate() => Vibrations++;

    public void OpenUrl(string url) { }

    public int Quits { get; private set; }

    public void Quit() => Quits++;

    public void KeepScreenAwake(bool awake) { }
}
