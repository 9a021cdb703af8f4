using System.Diagnostics;
using Pellworth.Engine;

namespace Pellworth.Desktop.Platform;

/// <summary>
/// Opens https links in the desktop's browser through xdg-open, started without a shell and given the address as
/// its one argument, so nothing in a link can reach a command line. Any other link is refused with a log line.
/// </summary>
internal sealed class LinkOpener(Func<ProcessStartInfo, IDisposable?> start)
{
    public LinkOpener()
        : this(Process.Start)
    {
    }

    /// <summary>True when the link was handed to xdg-open.</summary>
    public bool Open(string url)
    {
        if (!ExternalLink.IsAllowed(url))
        {
            Log.Warn($"Refused to open a link that is not an https address: {url}");
            return false;
        }
        var address = new Uri(url).AbsoluteUri;
        try
        {
            var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            info.ArgumentList.Add(address);
            start(info)?.Dispose();
            Log.Info($"Opened {address} in the browser.");
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warn($"Could not open {address}: {e.Message}");
            return false;
        }
    }
}
