/*
 * Checks that sounds and pan changes made in a tick reach the output at the exact frame for that
 * tick's time, whichever part of a device period the tick falls in. Each test runs a
 * SimulatedDevice, acts from inside chosen ticks and records the clock there. It then searches the
 * collected samples for the frame that FrameOf gives for that time.
 */
namespace Pellworth.Engine.Tests.Audio;

/// <summary>Starts and gain changes land at the device frame of their tick's time plus the output latency.</summary>
public class SampleAccurateMixingTests
{
    private readonly SimulatedDevice device = new();

    /// <summary>
    /// Gives -1 when nothing sounds, which fails the comparison with the intended frame.
    /// </summary>
    private static int FirstSounding(List<float> samples, int from = 0) => samples.FindIndex(from, s => s != 0);

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(9)]
    public void ASoundStartedInAnyTickOfAPeriodBeginsAtItsOwnSample(int tickInPeriod)
    {
        var player = device.Player(TestClips.Constant(0.5f, 0.05));
        // A period is ten 1 ms ticks, so this picks a place within one period, after several have
        // been rendered.
        var startTick = 50 + tickInPeriod;
        double startTime = 0;
        device.Run(200, tick =>
        {
            if (tick != startTick)
                return;
            player.Play();
            startTime = device.Host.Time.RealTime;
        });

        var intended = SimulatedDevice.FrameOf(startTime);
        Assert.Equal(intended, FirstSounding(device.Left));
    }

    [Fact]
    public void RequestsThatComeLateDoNotMoveTheSounds()
    {
        var player = device.Player(TestClips.Constant(0.5f, 0.005));
        var starts = new List<double>();
        // Every other period the device asks up to 6 ms late, as a busy machine or a device period of its own would.
        device.Run(1000, tick =>
        {
            // 97 shares no factor with 10, so the ten starts (ticks 40, 137, 234 and so on) each
            // fall at a different place in the device period.
            if (tick % 97 != 40)
                return;
            player.Play();
            starts.Add(device.Host.Time.RealTime);
        }, lateBy: period => period % 2 == 0 ? 0 : 0.006 * (period % 7) / 6);

        var heard = 0;
        foreach (var start in starts)
        {
            heard = FirstSounding(device.Left, heard);
            Assert.Equal(SimulatedDevice.FrameOf(start), heard);
            // Skips past the 240-frame clip just found, yet stops well short of the next start
            // 4656 frames later.
            heard += 480;
        }
    }

    [Fact]
    public void APanChangeRampsOverTwoMillisecondsFromItsOwnSample()
    {
        // Hard left plays the clip at its full 0.5 in one channel and exact silence in the other.
        var player = device.Player(TestClips.Constant(0.5f, 1), pan: -1);
        double changeTime = 0;
        device.Run(100, tick =>
        {
            if (tick == 1)
                player.Play();
            if (tick != 60)
                return;
            player.Pan = 1;
            changeTime = device.Host.Time.RealTime;
        });

        var change = SimulatedDevice.FrameOf(changeTime);
        var rampFrames = Heard.RampFrames;
        Assert.Equal(0.5f, device.Left[change - 1], 5);
        Assert.Equal(0f, device.Right[change - 1]);
        Assert.Equal(0f, device.Left[change + rampFrames], 5);
        Assert.Equal(0.5f, device.Right[change + rampFrames], 5);
        // The window reaches ten frames beyond each end of the ramp, so a jump at its start or
        // finish is caught too. A straight ramp from 0.5 to 0 over 96 frames steps by about
        // 0.0052.
        var steepest = Enumerable.Range(change - 10, rampFrames + 20).Max(f => Math.Abs(device.Left[f] - device.Left[f - 1]));
        Assert.InRange(steepest, 0, 0.5 / rampFrames * 1.01);
    }
}
