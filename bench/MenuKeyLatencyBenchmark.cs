using System.Diagnostics;
using Pellworth.Engine;
using Pellworth.Game;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.MenuSystem;
using Pellworth.Game.Scenes;

namespace Pellworth.Bench;

/// <summary>
/// A menu key to the spoken entry: the main menu runs at 1,000 ticks a second with the mixer rendered after each tick,
/// and each Down or Up arrow is timed from the tick that reads its release to the first sample of the newly selected
/// entry's voice line at the mixer output. Voice lines are ready before the menu opens (synthetic clips that start
/// at full level, so their first sample is seen), the menu reached from the first scene as at a launch. Target: at
/// most 20 ms. The menu effects queue and the menu music are held silent so only the voice is heard (the music's peaks once passed for a line's first sample: the old
/// 157 ms worst case). The presses stay within the list: Up from the first entry selects a header button, which
/// answers with its own sound at once and says its name after the pause of 0.3 s the menus give it.
/// </summary>
public sealed class MenuKeyLatencyBenchmark : IBenchmark
{
    private const int TickRate = 1000;
    private const int FramesPerTick = AudioMixer.OutputRate / TickRate;
    private const int Presses = 60;

    public string Name => "menu-key-latency";

    public void Run()
    {
        using var menu = new BenchMenu();
        var (clock, keys, runtime, voice) = (menu.Clock, menu.Keys, menu.Runtime, menu.Voice);

        var output = new float[FramesPerTick * 2];
        var heardAt = double.NaN;
        void Tick()
        {
            clock.Advance(1.0 / TickRate);
            runtime.Tick();
            runtime.Audio.Render(output);
            for (var i = 0; i < FramesPerTick; i++)
            {
                if (double.IsNaN(heardAt) && output[2 * i] > 0.1f)
                    heardAt = runtime.Time.Time + (double)i / AudioMixer.OutputRate;
            }
        }
        for (var i = 0; i < 3000; i++)
            Tick();

        var latencies = new List<double>();
        var keyTickWall = new List<double>();
        var wall = new Stopwatch();
        for (var press = 0; press < Presses; press++)
        {
            // Down three entries, up three: never above the first.
            var key = press % 6 < 3 ? Key.Down : Key.Up;
            keys.Hold(key);
            for (var i = 0; i < 30; i++)
                Tick();
            keys.Release(key);
            // Silence before the key, so the first loud sample after it is the new entry's line.
            voice.Stop();
            heardAt = double.NaN;
            wall.Restart();
            Tick();
            wall.Stop();
            var readAt = runtime.Time.Time;
            keyTickWall.Add(wall.Elapsed.TotalMilliseconds);
            for (var i = 0; i < 200 && double.IsNaN(heardAt); i++)
                Tick();
            // A line never heard counts as the longest wait, not as nothing.
            latencies.Add(double.IsNaN(heardAt) ? double.PositiveInfinity : (heardAt - readAt) * 1000);
            for (var i = 0; i < 300; i++)
                Tick();
        }
        latencies.Sort();
        keyTickWall.Sort();
        Console.WriteLine(
            $"{Name}: menu key to the first sample of the spoken entry at the mixer output, {Presses} presses: " +
            $"median {latencies[Presses / 2]:0.0} ms, worst {latencies[^1]:0.0} ms (target 20 ms); " +
            $"the tick that handles the key takes {keyTickWall[Presses / 2]:0.000} ms (worst {keyTickWall[^1]:0.000} ms) on this machine; " +
            $"the device adds its own constant output latency");
    }
}
