using Pellworth.Engine;

namespace Pellworth.Desktop.Platform;

/// <summary>Device services on a computer: https links open in the desktop's browser; there is no vibration motor.</summary>
internal sealed class DesktopDevice : IDeviceService
{
    // Set by a signal handler on another thread as well as by the game.
    private volatile bool quitRequested;

    private readonly LinkOpener links = new();

    public bool QuitRequested => quitRequested;

    public void Vibrate()
    {
        // A computer has no vibration motor; the sound of the stroke carries the feedback.
    }

    public void OpenUrl(string url) => links.Open(url);

    public void Quit() => quitRequested = true;

    public void KeepScreenAwake(bool awake)
    {
        // The window keeps the screen awake while it is in front; nothing to switch.
    }
}
