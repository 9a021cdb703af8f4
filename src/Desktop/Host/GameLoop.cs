using Pellworth.Desktop.Platform;
using Pellworth.Desktop.Rendering;
using Pellworth.Engine;
using Raylib_cs;

namespace Pellworth.Desktop.Host;

/// <summary>
/// Runs ticks at the tick rate (input is polled in every tick) and draws at the display's rate in between, when the
/// picture changed.
/// A backlog of more than <see cref="MaxBacklog"/> seconds is dropped rather than run in a burst. Between ticks the
/// thread sleeps to the next one on a precise timer (<see cref="PreciseWait"/>): 1000 ticks a second cost a few
/// per cent of a core, not all of it. A draw still holds the ticks for its length; input events keep their own
/// times meanwhile (<see cref="RaylibInputSource"/>), so a stroke is judged at its event, not at the tick that reads it.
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
        var statistics = new LoopStatistics();
        PreciseWait.SharpenThisThread();

        while (!Raylib.WindowShouldClose() && !device.QuitRequested)
        {
            var now = clock.Now;
            if (now >= nextTick)
            {
                runtime.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                runtime.Tick();
                statistics.Ticked(now);
                nextTick += tickPeriod;
                if (now - nextTick > MaxBacklog)
                    nextTick = now + tickPeriod;
            }
            else if (now >= nextFrame)
            {
                nextFrame = now + framePeriod;
                statistics.DrawStarting();
                var drawn = renderer.DrawIfChanged(runtime, now);
                statistics.DrawEnded(drawn);
                // The window's events are read by every tick, so a frame not drawn misses none.
                if (!drawn)
                    continue;
                if (firstFrame)
                {
                    firstFrame = false;
                    Log.Info($"First frame drawn ({Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, {1 / framePeriod:0} Hz display)");
                }
            }
            else
            {
                PreciseWait.For(Math.Min(nextTick, nextFrame) - now);
            }
        }
        statistics.Report();
    }
}
