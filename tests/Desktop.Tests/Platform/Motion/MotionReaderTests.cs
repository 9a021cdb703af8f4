/*
 * Runs MotionReader over in-memory event records from end to end: parsing, assembling and
 * filtering into a MotionState. Run returns when the stream ends, with null for a plain end of
 * data and the error's message for a failed read. In each case the state must hold the attitude
 * reached by the reports that were complete.
 */
using System.Numerics;
using Pellworth.Desktop.Platform.Motion;

namespace Pellworth.Desktop.Tests.Platform.Motion;

public sealed class MotionReaderTests
{
    /// <summary>Gives its bytes in reads of a few records, then fails as an unplugged device does.</summary>
    private sealed class UnpluggedStream(byte[] bytes) : MemoryStream(bytes)
    {
        public override int Read(byte[] buffer, int offset, int count)
        {
            // 100 bytes are four records and 4 bytes of a fifth, so full reads also split records.
            var n = base.Read(buffer, offset, Math.Min(count, 100));
            // MemoryStream gives 0 at its end, which would be an ordinary end of stream; throwing
            // makes it a device failure.
            return n > 0 ? n : throw new IOException("No such device");
        }
    }

    private static readonly byte[] QuarterTurnAboutZ = MotionTrace.Records(MotionTrace.Turn(Vector3.UnitZ, 90, 1));

    [Fact]
    public void A_stream_of_events_turns_the_attitude()
    {
        var state = new MotionState();

        var why = new MotionReader(MotionTrace.Axes, state).Run(new MemoryStream(QuarterTurnAboutZ));

        Assert.Null(why);
        Assert.InRange(MotionTrace.AngleBetween(state.Attitude, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2)), 0, 2);
        // The trace holds gravity alone, so almost nothing may remain as the player's own
        // movement.
        Assert.InRange(state.UserAcceleration.Length(), 0, 0.01f);
    }

    [Fact]
    public void A_stream_cut_inside_a_record_ends_the_reading_with_what_was_complete()
    {
        var state = new MotionState();
        // Takes off the last report, 8 records of 24 bytes, and 10 bytes of the SYN_REPORT before
        // it, so that report is never completed either.
        var cut = QuarterTurnAboutZ.AsSpan(0, QuarterTurnAboutZ.Length - 24 * 8 - 10).ToArray();

        var why = new MotionReader(MotionTrace.Axes, state).Run(new MemoryStream(cut));

        Assert.Null(why);
        // The last report is cut off: the turn stops one reading (4 ms, 0.36 degrees) short.
        Assert.InRange(MotionTrace.AngleBetween(state.Attitude, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2)), 0, 2.5f);
    }

    [Fact]
    public void An_unplugged_device_ends_the_reading_with_why_and_throws_nothing()
    {
        var state = new MotionState();

        var why = new MotionReader(MotionTrace.Axes, state).Run(new UnpluggedStream(QuarterTurnAboutZ[..(24 * 8 * 100)]));

        Assert.Equal("No such device", why);
        // 100 reports give 99 steps, as the first has no interval: 99 * 0.36 is 35.64 degrees.
        Assert.InRange(MotionTrace.AngleBetween(state.Attitude, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 99 * 0.36f * MathF.PI / 180)), 0, 1);
    }
}
