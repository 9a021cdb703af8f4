namespace Pellworth.Engine.Tests.Audio;

/// <summary>
/// Stops, pauses, resumes and pitch changes land at the device frame of their tick's time plus the output latency;
/// what is cut fades out over 2 ms from that frame and a resumed sound fades in over 2 ms.
/// </summary>
public class StopAndPauseMixingTests
{
    private const int Rate = AudioMixer.OutputRate;

    // A mono clip at pan 0 is heard at this gain in each channel.
    private static readonly float Centred = (float)Math.Sqrt(0.5);

    // The held level of the constant clip, and the largest step a 2 ms ramp of it takes (1 % for rounding).
    private static readonly float Level = 0.5f * Centred;
    private static readonly double LargestRampStep = Level / Heard.RampFrames * 1.01;

    private readonly SimulatedDevice device = new();

    private AudioSource Held() => device.Player(TestClips.Constant(0.5f, 0.5), loop: true);

    private double Now => device.Host.Time.RealTime;

    [Theory]
    [InlineData("stop", 0)]
    [InlineData("stop", 3)]
    [InlineData("stop", 9)]
    [InlineData("pause", 7)]
    [InlineData("disable", 5)]
    [InlineData("destroy", 2)]
    [InlineData("new clip", 4)]
    public void WhatIsCutInAnyTickOfAPeriodFadesOutOverTwoMillisecondsFromItsOwnSample(string cut, int tickInPeriod)
    {
        var player = Held();
        var cutTick = 50 + tickInPeriod;
        double cutTime = 0;
        device.Run(150, tick =>
        {
            if (tick == 1)
                player.Play();
            if (tick != cutTick)
                return;
            cutTime = Now;
            switch (cut)
            {
                case "stop": player.Stop(); break;
                case "pause": player.Pause(); break;
                case "disable": player.Enabled = false; break;
                case "destroy": device.Host.Runtime.Destroy(player.SceneObject); break;
                default: player.Clip = TestClips.Constant(0.2f, 0.5); break;
            }
        });

        var left = device.Left;
        var at = SimulatedDevice.FrameOf(cutTime);
        Assert.Equal(Level, left[at - 1], 6);
        Assert.Equal(at, left.FindIndex(at - 10, s => s < Level));
        for (var f = at; f < at + Heard.RampFrames - 1; f++)
            Assert.True(left[f] < left[f - 1] && left[f] > 0, $"frame {f - at} of the fade-out is {left[f]} after {left[f - 1]}");
        Assert.All(left[(at + Heard.RampFrames - 1)..], s => Assert.Equal(0f, s));
        Assert.InRange(Heard.MaxStep(left[(at - 10)..(at + Heard.RampFrames + 10)]), 0, LargestRampStep);
    }

    [Fact]
    public void PauseAndResumeKeepThePositionToTheFrameOnTheDeviceAndOnTheTickClock()
    {
        // Each sample of the ramp clip is its own time in seconds.
        var player = device.Player(TestClips.Ramp(2));
        double start = 0, pause = 0, resume = 0, tickTime = 0, tickPosition = 0;
        device.Run(1000, tick =>
        {
            switch (tick)
            {
                case 10: player.Play(); start = Now; break;
                case 303: player.Pause(); pause = Now; break;
                case 706: player.Resume(); resume = Now; break;
                case 900:
                    // The position the previous tick left, at that tick's time.
                    tickTime = Now - device.Host.TickDuration;
                    tickPosition = player.PlayPosition;
                    break;
            }
        });

        var left = device.Left;
        var (started, paused, resumed) = (SimulatedDevice.FrameOf(start), SimulatedDevice.FrameOf(pause), SimulatedDevice.FrameOf(resume));
        double ClipFrame(int f) => f < paused ? f - started : paused - started + f - resumed;

        // One frame of the clip is 1/48000 in value; a float sample of it is good to about 1e-8.
        const double oneFrameOff = 0.1 / Rate;
        Assert.Equal(Centred * ClipFrame(paused - 1) / Rate, left[paused - 1], oneFrameOff);
        Assert.All(left[(paused + Heard.RampFrames - 1)..resumed], s => Assert.Equal(0f, s));
        // The fade-in starts from the paused frame at the resume's own sample and ends at full gain.
        Assert.Equal(Centred * ClipFrame(resumed) / Rate / Heard.RampFrames, left[resumed], oneFrameOff);
        for (var f = resumed + Heard.RampFrames - 1; f < resumed + 9600; f++)
            Assert.Equal(Centred * ClipFrame(f) / Rate, left[f], oneFrameOff);
        Assert.InRange(left[SimulatedDevice.FrameOf(tickTime)] / Centred - tickPosition, -1.0 / Rate, 1.0 / Rate);
    }

    [Theory]
    [InlineData("resume")]
    [InlineData("volume")]
    public void AVoiceStoppedDuringItsRampInFadesOutFromTheGainItHadReached(string rampIn)
    {
        var player = Held();
        double stopTime = 0;
        device.Run(300, tick =>
        {
            switch (tick, rampIn)
            {
                case (1, _): player.Play(); break;
                case (100, "resume"): player.Pause(); break;
                case (100, "volume"): player.Volume = 0; break;
                case (200, "resume"): player.Resume(); break;
                case (200, "volume"): player.Volume = 1; break;
                case (201, _): player.Stop(); stopTime = Now; break;
            }
        });

        var left = device.Left;
        var at = SimulatedDevice.FrameOf(stopTime);
        // One tick (48 frames) into the 96-frame ramp-in.
        Assert.Equal(Level / 2, left[at - 1], 2);
        Assert.True(left[at] < left[at - 1], "the fade-out begins at the stop's own sample");
        Assert.All(left[(at + Heard.RampFrames - 1)..], s => Assert.Equal(0f, s));
        // From after the start, which begins at full gain.
        Assert.InRange(Heard.MaxStep(left[SimulatedDevice.FrameOf(0.05)..]), 0, LargestRampStep);
    }

    [Fact]
    public void APitchChangeLandsAtItsOwnSampleAndTheTickClockAgrees()
    {
        var player = device.Player(TestClips.Ramp(2));
        double change = 0, tickTime = 0, tickPosition = 0;
        device.Run(700, tick =>
        {
            switch (tick)
            {
                case 10: player.Play(); break;
                case 305: player.Pitch = 1.5f; change = Now; break;
                case 600:
                    tickTime = Now - device.Host.TickDuration;
                    tickPosition = player.PlayPosition;
                    break;
            }
        });

        var left = device.Left;
        var at = SimulatedDevice.FrameOf(change);
        double Rise(int f) => (left[f + 1] - left[f]) / Centred * Rate;
        Assert.Equal(1, Rise(at - 2), 2);
        Assert.Equal(1, Rise(at - 1), 2);
        Assert.Equal(1.5, Rise(at), 2);
        Assert.InRange(left[SimulatedDevice.FrameOf(tickTime)] / Centred - tickPosition, -1.0 / Rate, 1.0 / Rate);
    }
}
