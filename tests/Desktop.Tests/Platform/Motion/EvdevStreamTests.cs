/*
 * Runs MotionReader over an EvdevStream whose descriptor is the read end of a libc pipe, so the
 * native calls work on a real descriptor without hardware. The tests write or withhold event
 * records at the other end, and tell the two ways a reading ends apart by the reason Run returns:
 * a text when the writer is gone, null when it was asked to stop.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Pellworth.Desktop.Platform.Motion;

namespace Pellworth.Desktop.Tests.Platform.Motion;

/// <summary>The device stream over a pipe: the same poll and read calls, and a writer that goes away as an unplugged device does.</summary>
public sealed partial class EvdevStreamTests
{
    [LibraryImport("libc", EntryPoint = "pipe")]
    private static unsafe partial int Pipe(int* descriptors);

    [LibraryImport("libc", EntryPoint = "write")]
    private static unsafe partial nint Write(int descriptor, byte* buffer, nuint count);

    /// <summary>
    /// pipe puts the read end in ends[0] and the write end in ends[1]. The device gets the first;
    /// the caller must close the second itself.
    /// </summary>
    private static unsafe (MotionDevice Reader, int Writer) OpenPipe()
    {
        var ends = stackalloc int[2];
        Assert.Equal(0, Pipe(ends));
        return (new MotionDevice(ends[0], "pipe", "pipe", MotionTrace.Axes), ends[1]);
    }

    private static unsafe int WriteAll(int descriptor, byte[] bytes)
    {
        fixed (byte* p = bytes)
            return (int)Write(descriptor, p, (nuint)bytes.Length);
    }

    [Fact]
    public void Events_written_then_the_writer_gone_end_the_reading_as_an_unplug()
    {
        var (device, writer) = OpenPipe();
        using (device)
        {
            var bytes = MotionTrace.Records(MotionTrace.Turn(Vector3.UnitZ, 90, 0.2));
            // Nothing reads yet, so the whole trace has to fit in the pipe's buffer: 51 readings
            // of 8 records of 24 bytes are 9792 bytes.
            Assert.Equal(bytes.Length, WriteAll(writer, bytes));
            // Closed before the reading starts: the buffered events must still be delivered before
            // the hang-up counts.
            EvdevNative.Close(writer);
            var state = new MotionState();

            var why = new MotionReader(MotionTrace.Axes, state).Run(new EvdevStream(device, () => false));

            Assert.Equal("the device is gone", why);
            Assert.InRange(MotionTrace.AngleBetween(state.Attitude, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 18 * MathF.PI / 180)), 0, 1);
        }
    }

    [Fact]
    public async Task A_stop_ends_a_read_that_waits_for_events()
    {
        var (device, writer) = OpenPipe();
        using (device)
        {
            var stop = false;
            var reading = Task.Run(() => new MotionReader(MotionTrace.Axes, new MotionState()).Run(new EvdevStream(device, () => Volatile.Read(ref stop))));

            Volatile.Write(ref stop, true);

            // The writer is still open and silent, so the stop flag alone can end the read. The
            // time limit turns a hang into a failure.
            Assert.Null(await reading.WaitAsync(TimeSpan.FromSeconds(10)));
            EvdevNative.Close(writer);
        }
    }
}
