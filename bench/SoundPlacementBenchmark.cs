using Pellworth.Engine;

namespace Pellworth.Bench;

/// <summary>
/// 1,000 sounds started and 1,000 stopped at random tick times against a simulated device: it asks for 480-frame
/// periods every 10 ms, a quarter of them on time and the rest up to 5 ms late, while the loop ticks at about 1000 Hz
/// with jitter and an occasional 30 ms stall. The first sample of each sound, and the first quieter sample of each
/// stop's fade-out, must land within one frame of the frame heard at its tick's time plus the output latency; no step
/// of a fade-out may be steeper than a 2 ms ramp of the held level.
/// </summary>
public sealed class SoundPlacementBenchmark : IBenchmark
{
    private const int Sounds = 1000;
    private const int PeriodFrames = 480;
    private const double PeriodSeconds = (double)PeriodFrames / AudioMixer.OutputRate;
    private const int RampFrames = (int)(AudioMixer.GainRampSeconds * AudioMixer.OutputRate);

    public string Name => "sound-placement";

    public void Run()
    {
        var random = new Random(19);
        var clock = new VirtualClock();
        var runtime = new Runtime(clock);
        var playerObject = runtime.CreateObject("player");
        var player = playerObject.AddComponent<AudioSource>();
        var starter = playerObject.AddComponent<Starter>();
        player.Clip = new AudioClip("tone", Enumerable.Repeat(0.5f, 4800).ToArray(), AudioMixer.OutputRate, 1);
        player.Loop = true;
        runtime.Tick();

        // The device's frame 0 is heard at this clock time.
        var origin = 0.0123;
        var buffer = new float[PeriodFrames * 2];
        long period = 0;
        var nextRequest = origin + Late(random);
        var heard = new Listener();
        // A second for the mixer to learn the device's timeline from its requests.
        var nextChange = clock.Now + 1;

        while (heard.StopErrors.Count < Sounds)
        {
            var nextTick = clock.Now + 0.001 + 0.0003 * random.NextDouble() + (random.Next(500) == 0 ? 0.03 : 0);
            while (nextRequest <= nextTick)
            {
                runtime.Audio.Render(buffer, nextRequest);
                for (var f = 0; f < PeriodFrames; f++)
                    heard.Hear(period * PeriodFrames + f, buffer[2 * f]);
                period++;
                nextRequest = origin + period * PeriodSeconds + Late(random);
            }
            clock.Advance(nextTick - clock.Now);
            starter.Change = clock.Now < nextChange ? Change.None : player.IsPlaying ? Change.Stop : Change.Start;
            if (starter.Change != Change.None)
            {
                heard.Expect((long)Math.Round((clock.Now + AudioMixer.OutputLatency - origin) * AudioMixer.OutputRate));
                nextChange = clock.Now + 0.02 + 0.04 * random.NextDouble();
            }
            runtime.Tick();
        }

        Report("starts", "first sample", heard.StartErrors);
        Report("stops", "first faded sample", heard.StopErrors);
        var bound = heard.Level / RampFrames;
        Console.WriteLine($"{Name}: steepest step of a fade-out {heard.SteepestFade:0.00000} " +
                          $"(target: at most {bound:0.00000}, a {AudioMixer.GainRampSeconds * 1000:0} ms ramp of the held level)" +
                          $"{(heard.SteepestFade <= bound * 1.01 ? "" : " FAILED")}");
    }

    private void Report(string what, string sample, List<long> errors)
    {
        var worst = errors.Max(e => Math.Abs(e));
        Console.WriteLine($"{Name}: {errors.Count} {what}, {sample} {errors.Min():+0;-0;0} to {errors.Max():+0;-0;0} frames from the intended one " +
                          $"(spread {errors.Max() - errors.Min()} frames, target: every one within 1 frame){(worst <= 1 ? "" : " FAILED")}");
    }

    private static double Late(Random random) => random.Next(4) == 0 ? 0 : 0.005 * random.NextDouble();

    private enum Change
    {
        None,
        Start,
        Stop,
    }

    // Starts or stops the sound from its Update, as game code does.
    private sealed class Starter : Behaviour
    {
        public Change Change { get; set; }

        protected override void Update()
        {
            var player = GetComponent<AudioSource>()!;
            if (Change == Change.Start)
                player.Play();
            else if (Change == Change.Stop)
                player.Stop();
        }
    }

    /// <summary>Follows the device's left channel: silence, a start at the held level, a stop's fade-out, silence.</summary>
    private sealed class Listener
    {
        private readonly Queue<long> intended = new();
        private bool sounding;
        private bool fading;
        private float previous;

        public List<long> StartErrors { get; } = new();
        public List<long> StopErrors { get; } = new();
        public float Level { get; private set; }
        public float SteepestFade { get; private set; }

        /// <summary>The frame at which the next start or stop should be heard.</summary>
        public void Expect(long frame) => intended.Enqueue(frame);

        public void Hear(long frame, float sample)
        {
            if (!sounding && sample != 0)
            {
                StartErrors.Add(frame - intended.Dequeue());
                Level = sample;
                sounding = true;
            }
            else if (sounding && !fading && sample < Level * 0.999f)
            {
                StopErrors.Add(frame - intended.Dequeue());
                fading = true;
            }
            if (fading)
                SteepestFade = Math.Max(SteepestFade, Math.Abs(sample - previous));
            if (fading && sample == 0)
                (sounding, fading) = (false, false);
            previous = sample;
        }
    }
}
