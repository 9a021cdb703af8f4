/*
 * Feeds InputEventParser three known records in pieces of various sizes. Feed appends the events
 * it can complete to the caller's list and keeps the bytes of an unfinished record for the next
 * call, which PendingBytes shows.
 */
using Pellworth.Desktop.Platform.Motion;

namespace Pellworth.Desktop.Tests.Platform.Motion;

public sealed class InputEventParserTests
{
    /// <summary>
    /// Three records of 24 bytes, 72 in all. The timestamp has its top bit set, so it travels as a
    /// negative int.
    /// </summary>
    private static readonly byte[] Stream =
    [
        .. MotionTrace.Record(12.5, InputEvent.EvAbs, 3, -1234),
        .. MotionTrace.Record(12.5, InputEvent.EvMsc, InputEvent.MscTimestamp, unchecked((int)0xfffffff0)),
        .. MotionTrace.Record(12.5, InputEvent.EvSyn, InputEvent.SynReport, 0),
    ];

    [Theory]
    [InlineData(72)]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(24)]
    [InlineData(25)]
    public void Records_split_anywhere_between_reads_come_out_whole(int chunk)
    {
        var parser = new InputEventParser();
        var events = new List<InputEvent>();

        // The last piece may be shorter: pieces of 25 leave 22 bytes for the third, and the first
        // of them already holds one byte of the second record.
        for (var at = 0; at < Stream.Length; at += chunk)
            parser.Feed(Stream.AsSpan(at, Math.Min(chunk, Stream.Length - at)), events);

        Assert.Equal(
            [
                new InputEvent(12.5, InputEvent.EvAbs, 3, -1234),
                new InputEvent(12.5, InputEvent.EvMsc, InputEvent.MscTimestamp, unchecked((int)0xfffffff0)),
                new InputEvent(12.5, InputEvent.EvSyn, InputEvent.SynReport, 0),
            ],
            events);
        Assert.Equal(0, parser.PendingBytes);
    }

    [Fact]
    public void A_truncated_record_is_no_event()
    {
        var parser = new InputEventParser();
        var events = new List<InputEvent>();

        // 37 bytes are one whole record and 13 bytes of the next, which must wait and not become
        // an event.
        parser.Feed(Stream.AsSpan(0, 24 + 13), events);

        Assert.Single(events);
        Assert.Equal(13, parser.PendingBytes);
    }
}
