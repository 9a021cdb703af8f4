using Pellworth.Testing;

namespace Pellworth.Engine.Tests.Audio;

/// <summary>
/// Changes land at the device frame of their tick's time plus the output latency. The device is simulated: it asks for
/// 480-frame periods every 10 ms of the tick clock, its frame 0 heard at time 0, while the host ticks at 1000 Hz.
/// </summary>
public class SampleAccurateMixingTests
{
    private const int PeriodFrames = 480;
    private static readonly int LatencyFrames = (int)Math.Round(AudioMixer.OutputLatency * AudioMixer.OutputRate);

    private readonly TestHost host = new();
    private readonly List<float> left = new();
    private readonly List<float> right = new();
    private double nextRequest;

    private AudioSource Player(AudioClip clip, float pan = 0)
    {
        var player = host.Runtime.CreateObject("player").AddComponent<AudioSource>();
        player.Clip = clip;
        player.Pan = pan;
        return player;
    }

    // Ticks one at a time, calling inTick from the tick's Update; the device asks for a period whenever the clock
    // reaches its request time (late by lateBy).
    private void Run(int ticks, Action<int>? inTick = null, Func<int, double>? lateBy = null)
    {
        var buffer = new float[PeriodFrames * 2];
        var updates = host.Runtime.CreateObject("updates").AddComponent<UpdateAction>();
        for (var i = 0; i < ticks; i++)
        {
            var period = (int)Math.Round(nextRequest / 0.01);
            while (nextRequest + (lateBy?.Invoke(period) ?? 0) <= host.Clock.Now)
            {
                host.Runtime.Audio.Render(buffer, host.Clock.Now);
                for (var f = 0; f < PeriodFrames; f++)
                {
                    left.Add(buffer[2 * f]);
                    right.Add(buffer[2 * f + 1]);
                }
                nextRequest += 0.01;
                period++;
            }
            var tick = i;
            updates.Action = () => inTick?.Invoke(tick);
            host.Step();
        }
    }

    private static int FirstSounding(List<float> samples, int from = 0) => samples.FindIndex(from, s => s != 0);

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(9)]
    public void ASoundStartedInAnyTickOfAPeriodBeginsAtItsOwnSample(int tickInPeriod)
    {
        var player = Player(TestClips.Constant(0.5f, 0.05));
        var startTick = 50 + tickInPeriod;
        double startTime = 0;
        Run(200, tick =>
        {
            if (tick != startTick)
                return;
            player.Play();
            startTime = host.Time.RealTime;
        });

        var intended = (int)Math.Round(startTime * AudioMixer.OutputRate) + LatencyFrames;
        Assert.Equal(intended, FirstSounding(left));
    }

    [Fact]
    public void RequestsThatComeLateDoNotMoveTheSounds()
    {
        var player = Player(TestClips.Constant(0.5f, 0.005));
        var starts = new List<double>();
        // Every other period the device asks up to 6 ms late, as a busy machine or a device period of its own would.
        Run(1000, tick =>
        {
            if (tick % 97 != 40)
                return;
            player.Play();
            starts.Add(host.Time.RealTime);
        }, lateBy: period => period % 2 == 0 ? 0 : 0.006 * (period % 7) / 6);

        var heard = 0;
        foreach (var start in starts)
        {
            heard = FirstSounding(left, heard);
            Assert.Equal((int)Math.Round(start * AudioMixer.OutputRate) + LatencyFrames, heard);
            heard += 480;
        }
    }

    [Fact]
    public void APanChangeRampsOverTwoMillisecondsFromItsOwnSample()
    {
        var player = Player(TestClips.Constant(0.5f, 1), pan: -1);
        double changeTime = 0;
        Run(100, tick =>
        {
            if (tick == 1)
                player.Play();
            if (tick != 60)
                return;
            player.Pan = 1;
            changeTime = host.Time.RealTime;
        });

        var change = (int)Math.Round(changeTime * AudioMixer.OutputRate) + LatencyFrames;
        var rampFrames = (int)(AudioMixer.GainRampSeconds * AudioMixer.OutputRate);
        Assert.Equal(0.5f, left[change - 1], 5);
        Assert.Equal(0f, right[change - 1]);
        Assert.Equal(0f, left[change + rampFrames], 5);
        Assert.Equal(0.5f, right[change + rampFrames], 5);
        var steepest = Enumerable.Range(change - 10, rampFrames + 20).Max(f => Math.Abs(left[f] - left[f - 1]));
        Assert.InRange(steepest, 0, 0.5 / rampFrames * 1.01);
    }

    private sealed class UpdateAction : Behaviour
    {
        public Action? Action { get; set; }

        protected internal override void Update() => Action?.Invoke();
    }
}
