/*
 * Implements IDeviceService by counting vibrations and quits and listing the URLs passed to
 * OpenUrl, so a test can read what was asked for; KeepScreenAwake leaves no trace.
 */
using Pellworth.Engine;

namespace Pellworth.Game.Tests.Match;

internal sealed class CountingDevice : IDeviceService
{
    public int Vibrations { get; private set; }

    public void Vibrate() => Vibrations++;

    /// <summary>Whether it stands for a device with a vibration motor.</summary>
    public bool CanVibrate { get; set; }

    public List<string> Opened { get; } = new();

    public void OpenUrl(string url) => Opened.Add(url);

    public int Quits { get; private set; }

    public void Quit() => Quits++;

    public void KeepScreenAwake(bool awake) { }
}
