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

    // Each gesture is one xdotool command chain, so its timing does not depend on how fast processes start.

    /// <summary>Two 60 ms presses 120 ms apart at (x, y); a press and release within one tick would not be seen.</summary>
    public void DoubleClick(int x, int y) =>
        Run("mousemove", $"{x}", $"{y}", "mousedown", "1", "sleep", "0.06", "mouseup", "1",
            "sleep", "0.12", "mousedown", "1", "sleep", "0.06", "mouseup", "1");

    /// <summary>Presses at (x0, y), moves to (x1, y) in five steps over about 0.08 s, releases.</summary>
    public void Drag(int x0, int x1, int y)
    {
        var args = new List<string> { "mousemove", $"{x0}", $"{y}", "mousedown", "1" };
        for (var i = 1; i <= 5; i++)
            args.AddRange(["sleep", "0.015", "mousemove", $"{x0 + (x1 - x0) * i / 5}", $"{y}"]);
        args.AddRange(["mouseup", "1"]);
        Run(args.ToArray());
    }
}
