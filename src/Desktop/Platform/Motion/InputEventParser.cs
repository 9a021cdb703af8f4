using System.Buffers.Binary;

namespace Pellworth.Desktop.Platform.Motion;

/// <summary>
/// Cuts a byte stream into the kernel's input event records (64-bit Linux: a 16-byte timeval of seconds and
/// microseconds, then u16 type, u16 code and s32 value, little-endian). A record split between two reads is
/// completed by the next; bytes left over when the stream ends are not an event.
/// </summary>
internal sealed class InputEventParser
{
    public const int RecordSize = 24;

    private readonly byte[] partial = new byte[RecordSize];
    private int partialLength;

    /// <summary>Bytes of an incomplete record waiting for the rest.</summary>
    public int PendingBytes => partialLength;

    public void Feed(ReadOnlySpan<byte> bytes, List<InputEvent> into)
    {
        if (partialLength > 0)
        {
            var take = Math.Min(RecordSize - partialLength, bytes.Length);
            bytes[..take].CopyTo(partial.AsSpan(partialLength));
            partialLength += take;
            bytes = bytes[take..];
            if (partialLength < RecordSize)
                return;
            into.Add(Decode(partial));
            partialLength = 0;
        }
        while (bytes.Length >= RecordSize)
        {
            into.Add(Decode(bytes[..RecordSize]));
            bytes = bytes[RecordSize..];
        }
        bytes.CopyTo(partial);
        partialLength = bytes.Length;
    }

    private static InputEvent Decode(ReadOnlySpan<byte> record)
    {
        var seconds = BinaryPrimitives.ReadInt64LittleEndian(record);
        var microseconds = BinaryPrimitives.ReadInt64LittleEndian(record[8..]);
        return new InputEvent(
            seconds + microseconds * 1e-6,
            BinaryPrimitives.ReadUInt16LittleEndian(record[16..]),
            BinaryPrimitives.ReadUInt16LittleEndian(record[18..]),
            BinaryPrimitives.ReadInt32LittleEndian(record[20..]));
    }
}
