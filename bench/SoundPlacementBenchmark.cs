using Pellworth.Engine;

namespace Pellworth.Bench;

/// <summary>
/// 1,000 sounds started at random tick times against a simulated device: it asks for 480-frame periods every 10 ms,
/// a quarter of them on time and the rest up to 5 ms late, while the loop ticks at about 1000 Hz with jitter and
/// an occasional 30 ms stall. The first sample of each sound must land within one frame of the frame heard at its
/// tick's time plus the output latency.
/// </summary>
public sealed class SoundPlacementBenchmark : IBenchmark
{
    private const int Sounds = 1000;
    private const int PeriodFrames = 480;
    private const double PeriodSeconds = (double)PeriodFrames / AudioMixer.OutputRate;

    public string Name => "sound-placement";

    public void Run()
    {
        var random = new Random(19);
        var clock = new VirtualClock();
        var runtime = new Runtime(clock);
        var playerObject = runtime.CreateObject("player");
        var player = playerObject.AddComponent<AudioSource>();
        var starter = playerObject.AddComponent<Starter>();
        player.Clip = new AudioClip("click", Enumerable.Repeat(0.5f, 240).ToArray(), AudioMixer.OutputRate, 1);
        runtime.Tick();

        // The device's frame 0 is heard at this clock time.
        var origin = 0.0123;
        var buffer = new float[PeriodFrames * 2];
        long period = 0;
        var nextRequest = origin + Late(random);
        var intended = new Queue<long>();
        var errors = new List<long>();
        // A second for the mixer to learn the device's timeline from its requests.
        var nextStart = clock.Now + 1;
        var waitingForSilence = false;

        while (errors.Count < Sounds)
        {
            var nextTick = clock.Now + 0.001 + 0.0003 * random.NextDouble() + (random.Next(500) == 0 ? 0.03 : 0);
            while (nextRequest <= nextTick)
            {
                runtime.Audio.Render(buffer, nextRequest);
                for (var f = 0; f < PeriodFrames; f++)
                {
                    var sounding = buffer[2 * f] != 0;
                    if (sounding && !waitingForSilence && intended.Count > 0)
                    {
                        errors.Add(period * PeriodFrames + f - intended.Dequeue());
                        waitingForSilence = true;
                    }
                    else if (!sounding)
                    {
                        waitingForSilence = false;
                    }
                }
                period++;
                nextRequest = origin + period * PeriodSeconds + Late(random);
            }
            clock.Advance(nextTick - clock.Now);
            starter.StartNow = clock.Now >= nextStart;
            if (starter.StartNow)
            {
                intended.Enqueue((long)Math.Round((clock.Now + AudioMixer.OutputLatency - origin) * AudioMixer.OutputRate));
                nextStart = clock.Now + 0.02 + 0.04 * random.NextDouble();
            }
            runtime.Tick();
        }

        var worst = errors.Max(e => Math.Abs(e));
        Console.WriteLine($"{Name}: {Sounds} starts, first sample {errors.Min():+0;-0;0} to {errors.Max():+0;-0;0} frames from the intended one " +
                          $"(spread {errors.Max() - errors.Min()} frames, target: every one within 1 frame){(worst <= 1 ? "" : " FAILED")}");
    }

    // Starts the sound from its Update, as game code does.
    private sealed class Starter : Behaviour
    {
        public bool StartNow { get; set; }

        protected override void Update()
        {
            if (StartNow)
                GetComponent<AudioSource>()!.Play();
        }
    }

    private static double Late(Random random) => random.Next(4) == 0 ? 0 : 0.005 * random.NextDouble();
}
