/*
 * Turns a MotionDevice's non-blocking descriptor into the blocking byte source that MotionReader
 * is run on. Each read loops over a stop check, a short poll and a native read until it has bytes,
 * an end or an error. DesktopMotionSensor supplies the stop check and disposes the device itself,
 * since this stream does not close it.
 */
namespace Pellworth.Desktop.Platform.Motion;

/// <summary>
/// The event records of an open device as a stream. A read waits for data a tenth of a second at a time, so a
/// stop is noticed; it ends (returns 0) once stopped and throws <see cref="IOException"/> when the device is gone.
/// </summary>
internal sealed unsafe class EvdevStream(MotionDevice device, Func<bool> stopped) : Stream
{
    private const int WaitMilliseconds = 100;

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        while (!stopped())
        {
            var poll = new EvdevNative.PollFd { Descriptor = device.Descriptor, Events = EvdevNative.PollIn };
            var ready = EvdevNative.Poll(&poll, 1, WaitMilliseconds);
            if (ready < 0)
            {
                // Fetched before any other native call can overwrite it; a signal that interrupts
                // the poll only leads to another round.
                var error = System.Runtime.InteropServices.Marshal.GetLastPInvokeError();
                if (error == EvdevNative.ErrorInterrupted)
                    continue;
                throw new IOException(EvdevNative.Describe(error));
            }
            if (ready == 0)
                continue;
            // Data still queued goes first: 0x11 (PollIn with PollHangUp) passes on to the read,
            // while 0x10 alone throws.
            if ((poll.ReturnedEvents & EvdevNative.PollIn) == 0 && (poll.ReturnedEvents & (EvdevNative.PollError | EvdevNative.PollHangUp | EvdevNative.PollInvalid)) != 0)
                throw new IOException("the device is gone");
            fixed (byte* p = buffer)
            {
                var n = EvdevNative.Read(device.Descriptor, p, (nuint)buffer.Length);
                if (n > 0)
                    return (int)n;
                if (n == 0)
                    return 0;
                var error = System.Runtime.InteropServices.Marshal.GetLastPInvokeError();
                // Because the descriptor is non-blocking, a read that finds nothing fails with
                // ErrorAgain instead of hanging, and the loop returns to the stop check.
                if (error is EvdevNative.ErrorAgain or EvdevNative.ErrorInterrupted)
                    continue;
                throw new IOException(EvdevNative.Describe(error));
            }
        }
        return 0;
    }

    public override void Flush() { }
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
