using System.Buffers.Binary;

namespace Pellworth.Desktop.Rendering;

/// <summary>
/// Checks a TrueType font before the native rasteriser sees it, since that trusts the file and crashes on a damaged
/// one. The table directory must lie inside the file, the tables the rasteriser reads must be there, and every table's
/// checksum and the whole file's must hold: a truncated file, or bytes changed anywhere in it, is refused.
/// </summary>
internal static class TrueTypeCheck
{
    private const int HeaderBytes = 12;
    private const int RecordBytes = 16;
    private const uint WholeFileSum = 0xB1B0AFBA;
    private static readonly string[] Required = ["cmap", "glyf", "head", "hhea", "hmtx", "loca", "maxp"];

    /// <summary>What is wrong with the font; null when it is sound.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < HeaderBytes || BinaryPrimitives.ReadUInt32BigEndian(font) != 0x00010000)
            return "it is not a TrueType font";
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (HeaderBytes + tables * RecordBytes > font.Length)
            return "its table directory runs past its end";
        var found = new HashSet<string>();
        for (var i = 0; i < tables; i++)
        {
            var record = font.Slice(HeaderBytes + i * RecordBytes, RecordBytes);
            var tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            var sum = BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset > font.Length || length > font.Length - offset)
                return $"its table '{tag}' runs past its end";
            var table = font.Slice((int)offset, (int)length);
            // The head table's sum is taken with its whole-file adjustment (bytes 8 to 11) as zero.
            var adjustment = tag == "head" && length >= 12 ? BinaryPrimitives.ReadUInt32BigEndian(table[8..]) : 0;
            if (Sum(table) - adjustment != sum)
                return $"its table '{tag}' is damaged";
            found.Add(tag);
        }
        if (Required.FirstOrDefault(t => !found.Contains(t)) is { } missing)
            return $"it has no '{missing}' table";
        return Sum(font) == WholeFileSum ? null : "it is damaged";
    }

    /// <summary>The sum of the bytes as big-endian 32-bit words, the last one padded with zeros.</summary>
    private static uint Sum(ReadOnlySpan<byte> bytes)
    {
        var sum = 0u;
        var whole = bytes.Length & ~3;
        for (var i = 0; i < whole; i += 4)
            sum += BinaryPrimitives.ReadUInt32BigEndian(bytes[i..]);
        if (whole < bytes.Length)
        {
            Span<byte> last = stackalloc byte[4];
            bytes[whole..].CopyTo(last);
            sum += BinaryPrimitives.ReadUInt32BigEndian(last);
        }
        return sum;
    }
}
