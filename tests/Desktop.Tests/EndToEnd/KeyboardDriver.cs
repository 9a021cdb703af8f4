using System.Diagnostics;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>
/// Real key events for a game window under Xvfb, sent with xdotool through the XTEST extension. Without a window
/// manager nothing gives the window the focus, so it is focused by its title first.
/// </summary>
internal sealed class KeyboardDriver(string display)
{
    public void Focus(string windowTitle, double timeoutSeconds = 30)
    {
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (DateTime.UtcNow < deadline)
        {
            var window = Run("search", "--name", windowTitle).Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (window is not null)
            {
                Run("windowfocus", window);
                if (Run("getwindowfocus").Trim() == window)
                    return;
            }
            Thread.Sleep(200);
        }
        throw new TimeoutException($"No window named '{windowTitle}' took the focus.");
    }

    public void Down(string key) => Run("keydown", key);

    public void Up(string key) => Run("keyup", key);

    /// <summary>
    /// Down and up 50 ms apart, as quick as a finger. xdotool's own tap is 12 ms: a frame drawn in between can hide
    /// both from a window that samples key states between frames.
    /// </summary>
    public void Tap(string key) => Hold(key, TimeSpan.FromMilliseconds(50));

    public void Hold(string key, TimeSpan howLong)
    {
        Down(key);
        Thread.Sleep(howLong);
        Up(key);
    }

    private string Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
            start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        using var p = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start (is the package xdotool installed?).");
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output;
    }
}
