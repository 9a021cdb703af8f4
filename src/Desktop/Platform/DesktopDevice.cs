using System.Diagnostics;
using Pellworth.Engine;

namespace Pellworth.Desktop.Platform;

/// <summary>Device services on a computer: links open in the desktop's browser; there is no vibration motor.</summary>
internal sealed class DesktopDevice : IDeviceService
{
    // Set by a signal handler on another thread as well as by the game.
    private volatile bool quitRequested;

    public bool QuitRequested => quitRequested;

    public void Vibrate()
    {
        // A computer has no vibration motor; the sound of the stroke carries the feedback.
    }

    public void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Log.Warn($"Refused to open a link that is not http or https: {url}");
            return;
        }
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            Process.Start(start)?.Dispose();
        }
        catch (Exception e)
        {
            Log.Warn($"Could not open {uri.AbsoluteUri}: {e.Message}");
        }
    }

    public void Quit() => quitRequested = true;

    public void KeepScreenAwake(bool awake)
    {
        // The window keeps the screen awake while it is in front; nothing to switch.
    }
}
