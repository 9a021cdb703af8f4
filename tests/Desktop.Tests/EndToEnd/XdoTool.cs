using System.Diagnostics;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>Drives the mouse and keyboard of an X display with xdotool.</summary>
internal sealed class XdoTool(string display)
{
    public void Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        foreach (var a in args)
            start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var error = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0)
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {error}");
    }

    /// <summary>Presses the left button at the pointer for <paramref name="seconds"/>; a press and release within one tick would not be seen.</summary>
    public void Click(double seconds = 0.06)
    {
        Run("mousedown", "1");
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        Run("mouseup", "1");
    }

    /// <summary>Presses at (x0, y), moves to (x1, y) in five steps over about 0.1 s, releases.</summary>
    public void Drag(int x0, int x1, int y)
    {
        Run("mousemove", $"{x0}", $"{y}", "mousedown", "1");
        for (var i = 1; i <= 5; i++)
        {
            Run("mousemove", $"{x0 + (x1 - x0) * i / 5}", $"{y}");
            Thread.Sleep(15);
        }
        Run("mouseup", "1");
    }
}
