/*
 * Pins down how a stroke is judged: the runs for its timing, the reason for a miss, and what a hit
 * does to the ball, the events and the device. Some tests write the spawner's timer directly to
 * place a stroke at an exact moment, while others deliver a ball and step the rig to it. Speed
 * factor, latency offset, vibration and the last FailReason are static, so each test builds a new
 * MatchRig before it sets or reads them.
 */
using Pellworth.Game.Core;
using Pellworth.Game.Match;

namespace Pellworth.Game.Tests.Match;

public sealed class ScoringTests
{
    // Seconds after the delivery at speed factor 1 and the runs a stroke then scores; at other speeds every time scales by 1 / s.
    private static readonly (double Time, int Runs)[] Bands =
    [
        (1.299, 0), (1.301, 1), (1.379, 1), (1.381, 2), (1.439, 2), (1.441, 4), (1.479, 4), (1.481, 6),
        (1.50, 6), (1.519, 6), (1.521, 4), (1.53, 4), (1.559, 4), (1.561, 2), (1.619, 2), (1.621, 1),
        (1.65, 1), (1.699, 1), (1.701, 0), (2.5, 0),
    ];

    // An output-latency offset (ms) judges a stroke that much earlier: 30 ms late with +30 ms is on time.
    private static readonly (int OffsetMs, double Time, int Runs)[] Offsets =
    [
        (30, 1.53, 6), (30, 1.50, 4), (-30, 1.47, 6), (200, 1.70, 6), (-200, 1.30, 6),
    ];

    /// <summary>
    /// Yields the bands at four ball speeds with no offset, then the offset cases at normal speed
    /// only.
    /// </summary>
    public static TheoryData<float, double, int, int> BandTable()
    {
        var data = new TheoryData<float, double, int, int>();
        foreach (var speed in new[] { 1f, 0.8f, 0.7f, 1.1f })
        {
            // A slower ball stretches the bands: the 1.299 s edge at factor 0.8 becomes 1.299 /
            // 0.8, about 1.624 s, and still scores 0.
            foreach (var (time, runs) in Bands)
                data.Add(speed, time / speed, 0, runs);
        }
        foreach (var (offsetMs, time, runs) in Offsets)
            data.Add(1f, time, offsetMs, runs);
        return data;
    }

    [Theory]
    [MemberData(nameof(BandTable))]
    public void A_stroke_scores_the_band_its_judged_moment_falls_in(float speedFactor, double secondsAfterDelivery, int offsetMs, int runs)
    {
        var rig = new MatchRig();
        CricketSettings.ballSpeedFactor = speedFactor;
        Settings.outputLatencyMs = offsetMs;
        // No ball is delivered or stepped here: the score is worked out from the timer, the speed
        // factor and the offset alone.
        rig.Spawner.timer = (float)secondsAfterDelivery;

        Assert.Equal(runs, rig.Controller.CalculateScore());
    }

    /// <summary>
    /// The window runs from about 1.3 to 1.7 s divided by the speed factor. At 0.7 that is 1.857 to
    /// 2.429 s, so 1.85 is only just early and 2.43 only just late.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.29, true)]
    [InlineData(1f, 1.70, false)]
    [InlineData(1f, 2.20, false)]
    [InlineData(0.7f, 1.85, true)]
    [InlineData(0.7f, 2.43, false)]
    public void A_stroke_outside_the_window_misses_on_timing_and_tells_early_from_late(float speedFactor, double secondsAfterDelivery, bool tooFast)
    {
        var rig = new MatchRig();
        CricketSettings.ballSpeedFactor = speedFactor;
        rig.Deliver(SpawnPosition.Left);
        rig.Spawner.timer = (float)secondsAfterDelivery;

        // The swing is on the ball's own side, so timing is the one thing that can make it miss.
        rig.Bat.Swing(SpawnPosition.Left);

        Assert.Equal(FailReason.MissTiming, CricketManager.FailReason);
        Assert.Equal(tooFast, rig.Controller.TooFast);
        Assert.DoesNotContain(rig.Events, e => e.Name == CricketEventNames.HitSwing);
    }

    [Fact]
    public void A_stroke_thirty_milliseconds_late_with_a_thirty_millisecond_offset_hits_for_six()
    {
        var rig = new MatchRig();
        Settings.outputLatencyMs = 30;
        rig.Deliver(SpawnPosition.Right);
        // Judged 30 ms earlier, 1.53 s counts as 1.50 s and scores six; without the offset the
        // same stroke would score four.
        rig.StepToAfterDelivery(1.53);

        rig.Bat.Swing(SpawnPosition.Right);

        Assert.Equal(FailReason.Success, CricketManager.FailReason);
        Assert.Contains(rig.Events, e => e.Name == CricketEventNames.HitSwing);
        Assert.Equal(6, rig.Controller.CalculateScore());
    }

    /// <summary>
    /// The six-run band reaches from about 1.48 to 1.52 s at factor 1, with its centre at 1.5 s; at
    /// 0.7 the centre moves to about 2.143 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.5)]
    [InlineData(0.7f, 1.5 / 0.7)]
    public void The_arrival_is_the_centre_of_the_six_run_band(float speedFactor, double arrival)
    {
        var rig = new MatchRig();
        CricketSettings.ballSpeedFactor = speedFactor;

        Assert.Equal(arrival, rig.Controller.ArrivalTime, 4);
    }

    [Fact]
    public void Runs_leave_the_early_or_late_flag_as_it_was()
    {
        var rig = new MatchRig();
        // A stroke at 1.2 s is early, before the window opens. Scoring a well-timed one afterwards
        // must still leave TooFast true, so working out runs does not clear the flag.
        rig.Spawner.timer = 1.2f;
        rig.Controller.CalculateScore();
        rig.Spawner.timer = 1.5f;

        Assert.Equal(6, rig.Controller.CalculateScore());
        Assert.True(rig.Controller.TooFast);
    }

    /// <summary>
    /// The three moments are early, on time and late, so the lane has to be judged ahead of the
    /// timing for all of them to give MissDirection.
    /// </summary>
    [Theory]
    [InlineData(1.2)]
    [InlineData(1.5)]
    [InlineData(1.9)]
    public void A_stroke_in_the_wrong_lane_misses_on_direction_whatever_its_timing(double secondsAfterDelivery)
    {
        var rig = new MatchRig();
        rig.Deliver(SpawnPosition.Left);
        rig.Spawner.timer = (float)secondsAfterDelivery;

        rig.Bat.Swing(SpawnPosition.Right);

        Assert.Equal(FailReason.MissDirection, CricketManager.FailReason);
        Assert.DoesNotContain(rig.Events, e => e.Name == CricketEventNames.HitSwing);
    }

    // Sideways speed of the struck ball with every draw at 0.9: a side stroke sends it out to its side at 25, a middle
    // one up to a quarter of the bat's 30 either way; forward it goes at 0.7 + 0.3 x 0.9 of 30.
    [Theory]
    [InlineData(SpawnPosition.Left, -25f)]
    [InlineData(SpawnPosition.Right, 25f)]
    [InlineData(SpawnPosition.Middle, 6f)]
    public void A_timed_stroke_in_the_right_lane_sends_the_ball_back_and_raises_HitSwing_once(SpawnPosition side, float sideways)
    {
        var rig = new MatchRig();
        // A draw of 0.9 lies 0.8 of the way from the centre to the right edge, so a middle stroke
        // goes sideways at 0.8 x 7.5 = 6. Forward speed is 0.97 x 30 = 29.1.
        rig.Bat.random = new FixedRandom { Fraction = 0.9 };
        var device = new CountingDevice();
        rig.Host.Runtime.Services.Set<Pellworth.Engine.IDeviceService>(device);
        rig.Deliver(side);
        rig.StepToAfterDelivery(1.5);

        rig.Bat.Swing(side);
        // Stepping on after the swing gives a repeated HitSwing or vibration the chance to show up
        // in the counts below.
        rig.Host.Step(2);

        Assert.Equal(FailReason.Success, CricketManager.FailReason);
        Assert.Equal([CricketEventNames.HitSwing], rig.Events.Select(e => e.Name));
        Assert.Equal(sideways, rig.BallAt(0).rigid!.Velocity.X, 3);
        Assert.Equal(29.1f, rig.BallAt(0).rigid!.Velocity.Z, 3);
        Assert.Equal(1, device.Vibrations);
        Assert.False(rig.Spawner.audioSource!.IsPlaying);
    }

    [Fact]
    public void With_vibration_off_a_hit_does_not_vibrate()
    {
        var rig = new MatchRig();
        var device = new CountingDevice();
        rig.Host.Runtime.Services.Set<Pellworth.Engine.IDeviceService>(device);
        // The stroke must still succeed with the setting off, so that a count of zero vibrations
        // cannot come from a miss.
        Pellworth.Game.Core.Settings.vibration = false;
        rig.Deliver(SpawnPosition.Right);
        rig.StepToAfterDelivery(1.5);

        rig.Bat.Swing(SpawnPosition.Right);

        Assert.Equal(FailReason.Success, CricketManager.FailReason);
        Assert.Equal(0, device.Vibrations);
    }

    [Fact]
    public void A_second_stroke_during_a_swing_is_ignored()
    {
        var rig = new MatchRig();
        rig.Deliver(SpawnPosition.Left);
        // The first swing misses at 1.2 s. No step follows it, so the bat is still swinging when
        // the timer is moved to 1.5 s, where an accepted stroke would turn FailReason into
        // Success.
        rig.Spawner.timer = 1.2f;
        rig.Bat.Swing(SpawnPosition.Left);
        rig.Spawner.timer = 1.5f;

        rig.Bat.Swing(SpawnPosition.Left);

        Assert.Equal(FailReason.MissTiming, CricketManager.FailReason);
    }
}
