using Pellworth.Testing;

namespace Pellworth.Engine.Tests.Audio;

/// <summary>
/// A host ticking at 1000 Hz and a device that asks for 480-frame periods every 10 ms of the tick clock, its frame 0
/// heard at time 0; what the device was given is kept channel by channel.
/// </summary>
internal sealed class SimulatedDevice
{
    public const int PeriodFrames = 480;
    public static readonly int LatencyFrames = (int)Math.Round(AudioMixer.OutputLatency * AudioMixer.OutputRate);

    private readonly UpdateAction updates;
    private double nextRequest;

    public SimulatedDevice() => updates = Host.Runtime.CreateObject("updates").AddComponent<UpdateAction>();

    public TestHost Host { get; } = new();
    public List<float> Left { get; } = new();
    public List<float> Right { get; } = new();

    public AudioSource Player(AudioClip clip, float pan = 0, bool loop = false)
    {
        var player = Host.Runtime.CreateObject("player").AddComponent<AudioSource>();
        player.Clip = clip;
        player.Pan = pan;
        player.Loop = loop;
        return player;
    }

    /// <summary>The device frame at which a change made in the tick at <paramref name="time"/> is heard.</summary>
    public static int FrameOf(double time) => (int)Math.Round(time * AudioMixer.OutputRate) + LatencyFrames;

    /// <summary>
    /// Ticks one at a time, calling inTick from the tick's Update; the device asks for a period whenever the clock
    /// reaches its request time (late by lateBy).
    /// </summary>
    public void Run(int ticks, Action<int>? inTick = null, Func<int, double>? lateBy = null)
    {
        var buffer = new float[PeriodFrames * 2];
        for (var i = 0; i < ticks; i++)
        {
            var period = (int)Math.Round(nextRequest / 0.01);
            while (nextRequest + (lateBy?.Invoke(period) ?? 0) <= Host.Clock.Now)
            {
                Host.Runtime.Audio.Render(buffer, Host.Clock.Now);
                for (var f = 0; f < PeriodFrames; f++)
                {
                    Left.Add(buffer[2 * f]);
                    Right.Add(buffer[2 * f + 1]);
                }
                nextRequest += 0.01;
                period++;
            }
            var tick = i;
            updates.Action = () => inTick?.Invoke(tick);
            Host.Step();
        }
    }

    private sealed class UpdateAction : Behaviour
    {
        public Action? Action { get; set; }

        protected internal override void Update() => Action?.Invoke();
    }
}
