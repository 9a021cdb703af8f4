/*
 * Checks the attitude, gravity and user acceleration that MadgwickFilter derives from motion
 * samples. A first sample without an interval sets the tilt, and the later ones turn the attitude
 * by rate times interval. Results are compared as angles in degrees with a small tolerance, since
 * the filter works step by step in floating point.
 */
using System.Numerics;
using Pellworth.Desktop.Platform.Motion;

namespace Pellworth.Desktop.Tests.Platform.Motion;

public sealed class MadgwickFilterTests
{
    public static TheoryData<Vector3> Axes => new() { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.Normalize(new Vector3(1, -1, 1)) };

    [Theory]
    [MemberData(nameof(Axes))]
    public void A_constant_rate_about_one_axis_for_a_second_gives_that_turn(Vector3 axis)
    {
        var filter = new MadgwickFilter();

        // 251 samples: the first sets the start, and 250 steps of 4 ms at 90 degrees a second add
        // 0.36 degrees each.
        foreach (var sample in MotionTrace.Turn(axis, 90, 1))
            filter.Update(sample);

        var expected = Quaternion.CreateFromAxisAngle(axis, MathF.PI / 2);
        Assert.InRange(MotionTrace.AngleBetween(filter.Attitude, expected), 0, 2);
    }

    [Theory]
    [MemberData(nameof(Axes))]
    public void From_a_tilted_start_the_turn_is_about_the_sensor_own_axis(Vector3 axis)
    {
        var filter = new MadgwickFilter();
        var start = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(1, 2, 0)), 1.1f);
        var samples = MotionTrace.Turn(axis, 90, 1, start: start).ToList();
        // The first sample is fed alone so that the attitude it produces can serve as the base of
        // the expected turn.
        filter.Update(samples[0]);
        var initial = filter.Attitude;

        foreach (var sample in samples.Skip(1))
            filter.Update(sample);

        // The heading at the start is free; the turn itself is not.
        var expected = initial * Quaternion.CreateFromAxisAngle(axis, MathF.PI / 2);
        // Multiplying the turn on the right applies it about the sensor's own axis; on the left it
        // would be about the world's.
        Assert.InRange(MotionTrace.AngleBetween(filter.Attitude, expected), 0, 2);
    }

    [Fact]
    public void The_first_reading_sets_the_tilt_and_gravity_is_taken_out_of_the_acceleration()
    {
        var filter = new MadgwickFilter();
        var tilted = Vector3.Normalize(new Vector3(0.3f, -0.5f, 0.8f));

        filter.Update(new MotionSample(tilted, Vector3.Zero, null));
        // The reading is gravity plus 2 g along the sensor's x, so 2 g along x must remain once
        // gravity is taken out.
        var swing = filter.UserAcceleration(tilted + new Vector3(2, 0, 0));

        Assert.InRange(Vector3.Distance(filter.Gravity, tilted), 0, 1e-4f);
        Assert.InRange(Vector3.Distance(swing, new Vector3(2, 0, 0)), 0, 1e-4f);
    }

    [Fact]
    public void A_sharp_swing_bends_the_tilt_only_a_little()
    {
        var filter = new MadgwickFilter();
        filter.Update(new MotionSample(Vector3.UnitZ, Vector3.Zero, null));

        // A fifth of a second of 3 g sideways with no turn at all.
        for (var i = 0; i < 50; i++)
            filter.Update(new MotionSample(new Vector3(3, 0, 1), Vector3.Zero, 0.004));

        // The reading (3, 0, 1) points about 72 degrees away from up. A filter that trusted it as
        // gravity would tilt far towards it; half a degree is allowed.
        Assert.InRange(MotionTrace.AngleBetween(filter.Attitude, Quaternion.Identity), 0, 0.5f);
    }
}
