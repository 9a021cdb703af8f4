using System.Diagnostics;
using Pellworth.Engine;

namespace Pellworth.Bench;

/// <summary>
/// What a tick costs when nothing needs doing: the idle main menu, and a career match played by the six-hitter,
/// each at 1000 Hz on a virtual clock after a warm-up, with the managed memory one tick allocates on the game's
/// thread (the mixer rendered after each tick, as the sound thread would) and the wall time of a tick. Targets: no
/// allocation per tick; a tick at most 0.05 ms (5 % of a core at 1000 Hz).
/// </summary>
public sealed class SceneTickBenchmark : IBenchmark
{
    private const int FramesPerTick = AudioMixer.OutputRate / 1000;

    public string Name => "scene-ticks";

    public void Run()
    {
        using (var menu = new BenchMenu())
            Report("idle main menu", 5000, 20_000, menu.Tick, menu.Runtime.Audio);
        if (BenchEspeak.TryStart(Name) is not { } espeak)
            return;
        using var folders = new BenchFolders();
        var career = new BenchCareer(espeak, folders);
        Report("career match", 20_000, 60_000, career.Step, career.Host.Runtime.Audio);
    }

    private void Report(string what, int warmUp, int ticks, Action tick, AudioMixer mixer)
    {
        var output = new float[FramesPerTick * 2];
        for (var i = 0; i < warmUp; i++)
        {
            tick();
            mixer.Render(output);
        }
        var durations = new double[ticks];
        var before = GC.GetAllocatedBytesForCurrentThread();
        var wall = new Stopwatch();
        for (var i = 0; i < ticks; i++)
        {
            wall.Restart();
            tick();
            wall.Stop();
            durations[i] = wall.Elapsed.TotalMilliseconds;
            mixer.Render(output);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(durations);
        Console.WriteLine(
            $"{Name}: {what}, {ticks} ticks: {(double)allocated / ticks:0.0} bytes allocated per tick (target 0); " +
            $"a tick takes {durations.Average():0.0000} ms on average, {durations[ticks * 99 / 100]:0.0000} ms at the 99th percentile " +
            $"(target 0.05 ms on average)");
    }
}
