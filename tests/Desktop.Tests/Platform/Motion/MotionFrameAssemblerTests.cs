/*
 * Checks how MotionFrameAssembler turns single input events into motion samples. Axis values and
 * the device clock are gathered until a SYN_REPORT, whose Accept call returns the sample. Axis
 * values last from one report to the next, so the order of events matters, and a null interval
 * tells the filter not to integrate over that step.
 */
using System.Numerics;
using Pellworth.Desktop.Platform.Motion;

namespace Pellworth.Desktop.Tests.Platform.Motion;

public sealed class MotionFrameAssemblerTests
{
    /// <summary>
    /// Sends the changed axes and then the closing SYN_REPORT, and returns what that last event
    /// gives. Results of the axis events are ignored.
    /// </summary>
    private static MotionSample? Report(MotionFrameAssembler assembler, double seconds, params (ushort Code, int Value)[] axes)
    {
        foreach (var (code, value) in axes)
            assembler.Accept(new InputEvent(seconds, InputEvent.EvAbs, code, value));
        return assembler.Accept(new InputEvent(seconds, InputEvent.EvSyn, InputEvent.SynReport, 0));
    }

    [Fact]
    public void A_report_scales_its_axes_and_keeps_the_unchanged_ones()
    {
        var assembler = new MotionFrameAssembler(MotionTrace.Axes);

        // With 8192 counts per g and 1024 per degree a second, this is 1 g on z and 90 degrees a
        // second about z, or pi / 2 radians. The second report's 4096 is 0.5 g on x.
        var first = Report(assembler, 1.000, (2, 8192), (5, 1024 * 90));
        var second = Report(assembler, 1.004, (0, 4096));

        Assert.Null(first!.Value.Interval);
        Assert.Equal(new Vector3(0.5f, 0, 1), second!.Value.Acceleration);
        Assert.InRange(second.Value.AngularVelocity.Z, MathF.PI / 2 - 1e-5f, MathF.PI / 2 + 1e-5f);
        Assert.InRange(second.Value.Interval!.Value, 0.004 - 1e-9, 0.004 + 1e-9);
    }

    [Fact]
    public void The_device_clock_gives_the_interval_across_its_wrap()
    {
        var assembler = new MotionFrameAssembler(MotionTrace.Axes);
        assembler.Accept(new InputEvent(1, InputEvent.EvMsc, InputEvent.MscTimestamp, unchecked((int)0xffffff00)));
        Report(assembler, 1, (2, 8192));

        // The clock passes from 256 microseconds before its wrap to 2500 after it, 2756 in all,
        // while the event times are 20 ms apart.
        assembler.Accept(new InputEvent(1.02, InputEvent.EvMsc, InputEvent.MscTimestamp, 0x000009c4));
        var next = Report(assembler, 1.02, (2, 8190));

        // 0x100 + 0x9c4 microseconds, whatever the event times say.
        Assert.InRange(next!.Value.Interval!.Value, 0.002756 - 1e-9, 0.002756 + 1e-9);
    }

    [Fact]
    public void After_dropped_events_the_rest_of_that_report_is_discarded_and_the_next_starts_anew()
    {
        var assembler = new MotionFrameAssembler(MotionTrace.Axes);
        Report(assembler, 1.000, (2, 8192));

        assembler.Accept(new InputEvent(1.004, InputEvent.EvSyn, InputEvent.SynDropped, 0));
        // This report closes the dropped stretch, so its 5 g on x must not show up in the next
        // sample, which still has the 1 g on z from before.
        var dropped = Report(assembler, 1.004, (0, 8192 * 5));
        var next = Report(assembler, 1.008, (1, 8192));

        Assert.Null(dropped);
        Assert.Equal(new Vector3(0, 1, 1), next!.Value.Acceleration);
        Assert.Null(next.Value.Interval);
    }

    [Fact]
    public void A_gap_longer_than_a_tenth_of_a_second_is_not_integrated_across()
    {
        var assembler = new MotionFrameAssembler(MotionTrace.Axes);
        Report(assembler, 1.0, (2, 8192));

        var late = Report(assembler, 1.5, (2, 8191));

        // The sample itself still comes through; it just carries no interval.
        Assert.Null(late!.Value.Interval);
    }
}
