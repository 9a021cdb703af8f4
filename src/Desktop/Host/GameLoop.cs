using Pellworth.Desktop.Platform;
using Pellworth.Desktop.Rendering;
using Pellworth.Engine;
using Raylib_cs;

namespace Pellworth.Desktop.Host;

/// <summary>
/// The window thread's loop, with the ticks on a <see cref="TickThread"/> beside it. About every millisecond it polls
/// the window and publishes what the ticks need of it (<see cref="WindowSample"/>); at the display's rate it asks the
/// ticks for a <see cref="FrameSnapshot"/> and draws it when the picture changed. A frame therefore never holds a
/// tick, and every raylib call stays on this thread, which opened the window. It ends when the window is closed, the
/// game quits or the ticks end on an error; the ticks stop first, then this returns (throwing that error, if any).
/// </summary>
internal sealed class GameLoop(Runtime runtime, IClock clock, FrameRenderer renderer, DesktopDevice device, SharedWindowSample window, int tickRate)
{
    private const double PollSeconds = 0.001;

    private readonly FrameExchange frames = new();
    private readonly FrameRecorder recorder = new();

    public void Run()
    {
        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        var framePeriod = 1.0 / (refresh is > 0 and <= 500 ? refresh : 60);
        // Raylib waits in its poll while the window is minimized; this thread must go on polling (a quit asked meanwhile).
        Raylib.SetWindowState(ConfigFlags.AlwaysRunWindow);
        var statistics = new LoopStatistics();
        var sample = new WindowSample();
        WindowSampler.Sample(sample, clock);
        window.Publish(sample);
        var nextFrame = clock.Now;
        var asked = false;
        var firstFrame = true;

        using var ticks = new TickThread(clock, tickRate, statistics, Tick);
        ticks.Start();
        while (!Raylib.WindowShouldClose() && !device.QuitRequested && !ticks.Ended)
        {
            var now = clock.Now;
            if (!asked && now >= nextFrame)
            {
                frames.Request();
                asked = true;
            }
            if (asked && frames.Take() is { } frame)
            {
                asked = false;
                nextFrame = now + framePeriod;
                statistics.DrawStarting();
                var drawn = renderer.DrawIfChanged(frame, now);
                statistics.DrawEnded(drawn);
                if (drawn && firstFrame)
                {
                    firstFrame = false;
                    Log.Info($"First frame drawn ({Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, {1 / framePeriod:0} Hz display)");
                }
            }
            else
            {
                PreciseWait.Nap(PollSeconds);
            }
            WindowSampler.Sample(sample, clock);
            window.Publish(sample);
        }
        ticks.Stop();
    }

    // On the tick thread: a frame is recorded only when the window asked for one.
    private void Tick()
    {
        runtime.Tick();
        if (frames.ToFill() is { } frame)
        {
            recorder.Record(runtime, frame);
            frames.Publish();
        }
    }
}
