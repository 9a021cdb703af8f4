using Pellworth.Desktop.Platform;
using Pellworth.Desktop.Rendering;
using Pellworth.Engine;
using Raylib_cs;

namespace Pellworth.Desktop.Host;

/// <summary>
/// Runs ticks at the tick rate (input is polled in every tick) and draws at the display's rate in between.
/// A backlog of more than <see cref="MaxBacklog"/> seconds is dropped rather than run in a burst.
/// </summary>
internal sealed class GameLoop(Runtime runtime, IClock clock, FrameRenderer renderer, DesktopDevice device, int tickRate)
{
    private const double MaxBacklog = 0.1;

    public void Run()
    {
        var tickPeriod = 1.0 / tickRate;
        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        var framePeriod = 1.0 / (refresh is > 0 and <= 500 ? refresh : 60);
        var nextTick = clock.Now;
        var nextFrame = nextTick;
        var firstFrame = true;

        while (!Raylib.WindowShouldClose() && !device.QuitRequested)
        {
            var now = clock.Now;
            if (now >= nextTick)
            {
                runtime.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                runtime.Tick();
                nextTick += tickPeriod;
                if (now - nextTick > MaxBacklog)
                    nextTick = now + tickPeriod;
            }
            else if (now >= nextFrame)
            {
                renderer.Draw(runtime);
                nextFrame = now + framePeriod;
                if (firstFrame)
                {
                    firstFrame = false;
                    Log.Info($"First frame drawn ({Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, {1 / framePeriod:0} Hz display)");
                }
            }
            else
            {
                Wait(Math.Min(nextTick, nextFrame) - now);
            }
        }
    }

    private static void Wait(double seconds)
    {
        // Sleep(1) can oversleep by a millisecond or more; only sleep when the gap is wide enough.
        if (seconds > 0.0015)
            Thread.Sleep(1);
        else
            Thread.Yield();
    }
}
