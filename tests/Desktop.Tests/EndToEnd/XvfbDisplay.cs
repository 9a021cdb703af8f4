using System.Diagnostics;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>A private X server for the tests, on a display number nobody else uses.</summary>
internal sealed class XvfbDisplay : IDisposable
{
    private readonly Process server;

    private XvfbDisplay(Process server, string display, int width, int height)
    {
        this.server = server;
        Display = display;
        Width = width;
        Height = height;
    }

    public string Display { get; }
    public int Width { get; }
    public int Height { get; }

    public static XvfbDisplay Start(int width = 1280, int height = 720)
    {
        for (var attempt = 0; attempt < 20; attempt++)
        {
            var number = Random.Shared.Next(200, 2000);
            if (File.Exists($"/tmp/.X{number}-lock"))
                continue;
            var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true };
            foreach (var a in new[] { $":{number}", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" })
                start.ArgumentList.Add(a);
            var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < deadline && !server.HasExited)
            {
                if (File.Exists($"/tmp/.X11-unix/X{number}"))
                    return new XvfbDisplay(server, $":{number}", width, height);
                Thread.Sleep(50);
            }
            Stop(server);
        }
        throw new InvalidOperationException("Could not start Xvfb (is the package xvfb installed?).");
    }

    /// <summary>A display name that no X server answers to.</summary>
    public static string Unreachable()
    {
        for (var number = 1999; ; number--)
        {
            if (!File.Exists($"/tmp/.X{number}-lock") && !File.Exists($"/tmp/.X11-unix/X{number}"))
                return $":{number}";
        }
    }

    /// <summary>A PNG of the whole screen, taken with ImageMagick.</summary>
    public string Screenshot(string path)
    {
        var start = new ProcessStartInfo("import") { UseShellExecute = false };
        foreach (var a in new[] { "-display", Display, "-window", "root", path })
            start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        p.WaitForExit(20000);
        return path;
    }

    public void Dispose()
    {
        Stop(server);
        server.Dispose();
    }

    /// <summary>Asks the server to end so it removes its lock and socket files; kills it if it does not within 5 s.</summary>
    private static void Stop(Process server)
    {
        if (server.HasExited)
            return;
        PosixSignals.Send(server.Id, PosixSignals.SigTerm);
        if (!server.WaitForExit(5000))
            server.Kill();
        server.WaitForExit();
    }
}
