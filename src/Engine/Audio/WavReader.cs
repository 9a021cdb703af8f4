/*
 * Turns the bytes of a WAVE file into an AudioClip, from memory or from a stream. Both public
 * overloads walk the chunks in file order, hold on to the result of ReadFormat, skip chunks with
 * other tags and return at the first data chunk, so the format chunk has to come before it. 16-bit
 * samples stay 16-bit, while the other widths become floats through Sample. Malformed or
 * unsupported input ends in InvalidDataException.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Pellworth.Engine;

/// <summary>
/// Reads RIFF WAVE: PCM 8, 16, 24 and 32 bit, IEEE float 32 and 64 bit, mono or stereo. 16-bit PCM gives a 16-bit
/// clip, the rest floats.
/// </summary>
public static class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    /// <summary>
    /// A chunk with this tag holds its real sample format at byte 24; ReadFormat puts that in the
    /// tag's place before checking it.
    /// </summary>
    private const ushort FormatExtensible = 0xFFFE;

    // The extensible format chunk is 40 bytes; any longer one is not a format this reader plays.
    private const int MaxFormatBytes = 64;

    /// <exception cref="InvalidDataException">Not a WAV file this reader can play, or cut short.</exception>
    public static AudioClip Read(string name, ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 12 || Tag(bytes, 0) != "RIFF" || Tag(bytes, 8) != "WAVE")
            throw new InvalidDataException("not a RIFF WAVE file");

        WavFormat? format = null;
        var offset = 12;
        // A chunk header takes 8 bytes, so fewer left-over bytes at the end are ignored.
        while (offset + 8 <= bytes.Length)
        {
            var id = Tag(bytes, offset);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(offset + 4)..]);
            var body = offset + 8;
            // The loop test keeps body within the span, so the subtraction is not negative; past
            // this check size fits an int and the casts below lose nothing.
            if (size > (uint)(bytes.Length - body))
                throw new InvalidDataException($"chunk '{id}' is cut short");
            var chunk = bytes.Slice(body, (int)size);
            if (id == "fmt ")
                format = ReadFormat(chunk);
            else if (id == "data")
                return Decode(name, chunk, format ?? throw new InvalidDataException("data before the format chunk"));
            // Chunks start at even offsets, so an odd size is followed by a pad byte it doesn't
            // count: a body at 20 with size 5 puts the next chunk at 26.
            offset = body + (int)size + (int)(size & 1);
        }
        throw new InvalidDataException(format is null ? "no format chunk" : "no data chunk");
    }

    /// <summary>
    /// Reads <paramref name="length"/> bytes of WAV from <paramref name="stream"/>: the samples of a 16-bit file go
    /// straight into the clip's own array, so a voice line leaves no file-sized buffer behind.
    /// </summary>
    /// <exception cref="InvalidDataException">Not a WAV file this reader can play, or cut short.</exception>
    public static AudioClip Read(string name, Stream stream, long length)
    {
        // Both buffers are allocated once, outside the loop, because stack memory is only released
        // when the method returns. The header is reused for each chunk, so id and size are copied
        // out before the next read.
        Span<byte> header = stackalloc byte[12];
        Span<byte> formatChunk = stackalloc byte[MaxFormatBytes];
        ReadExactly(stream, header);
        if (Tag(header, 0) != "RIFF" || Tag(header, 8) != "WAVE")
            throw new InvalidDataException("not a RIFF WAVE file");
        WavFormat? format = null;
        // Counts from where the stream stood at the call, and must move in step with the stream:
        // every path below consumes exactly the padded chunk.
        var offset = 12L;
        while (offset + 8 <= length)
        {
            ReadExactly(stream, header[..8]);
            var id = Tag(header, 0);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(header[4..]);
            var body = offset + 8;
            if (size > length - body)
                throw new InvalidDataException($"chunk '{id}' is cut short");
            if (id == "data")
                return Decode(name, stream, (int)size, format ?? throw new InvalidDataException("data before the format chunk"));
            var padded = size + (size & 1);
            if (id == "fmt " && padded <= MaxFormatBytes)
            {
                // The pad byte is read too, which leaves the stream at the next chunk header, but
                // it is sliced off before parsing.
                var chunk = formatChunk[..(int)padded];
                ReadExactly(stream, chunk);
                format = ReadFormat(chunk[..(int)size]);
            }
            else
            {
                if (id == "fmt ")
                    throw new InvalidDataException("format chunk too long");
                // Skipping needs a seekable stream; the size check above keeps the target within
                // length.
                stream.Seek(padded, SeekOrigin.Current);
            }
            offset = body + padded;
        }
        throw new InvalidDataException(format is null ? "no format chunk" : "no data chunk");
    }

    private static AudioClip Decode(string name, Stream stream, int size, WavFormat format)
    {
        // Only little-endian 16-bit samples on a little-endian machine have the same bytes in the
        // file as in a short array. The rest is buffered whole and converted by the other
        // overload.
        if (format.IsFloat || format.BytesPerSample != 2 || !BitConverter.IsLittleEndian)
        {
            var bytes = new byte[size];
            ReadExactly(stream, bytes);
            return Decode(name, bytes, format);
        }
        // Rounds down to whole frames: 10 bytes of stereo give 2 frames, so 4 samples and 8 bytes
        // are read and the last 2 are left in the stream.
        var frames = size / (2 * format.Channels);
        var samples = AudioClip.KeptPcm16(frames * format.Channels);
        // Views the clip's array as bytes and fills it in place, without a copy.
        ReadExactly(stream, MemoryMarshal.AsBytes(samples.AsSpan()));
        return new AudioClip(name, samples, format.SampleRate, format.Channels);
    }

    /// <summary>
    /// Turns a premature end into InvalidDataException, so callers see one exception type for a bad
    /// file; other I/O errors pass through.
    /// </summary>
    private static void ReadExactly(Stream stream, Span<byte> into)
    {
        try
        {
            stream.ReadExactly(into);
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("the file is cut short");
        }
    }

    /// <summary>
    /// Checks everything the decoders rely on: with one or two channels and a listed bit depth, the
    /// frame size they divide by cannot be zero. The byte rate and block size in the chunk are not
    /// read.
    /// </summary>
    private static WavFormat ReadFormat(ReadOnlySpan<byte> chunk)
    {
        if (chunk.Length < 16)
            throw new InvalidDataException("format chunk too short");
        var tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
        if (tag == FormatExtensible)
        {
            if (chunk.Length < 26)
                throw new InvalidDataException("extensible format chunk too short");
            tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
        }
        if (channels is not (1 or 2))
            throw new InvalidDataException($"{channels} channels (one or two are played)");
        // Read as signed, so a rate above int.MaxValue shows up negative and is refused here as
        // well.
        if (rate <= 0)
            throw new InvalidDataException($"sample rate {rate}");
        var supported = tag switch
        {
            FormatPcm => bits is 8 or 16 or 24 or 32,
            FormatFloat => bits is 32 or 64,
            _ => false,
        };
        if (!supported)
            throw new InvalidDataException($"format {tag} with {bits} bits is not supported");
        return new WavFormat(tag == FormatFloat, channels, rate, bits / 8);
    }

    private static AudioClip Decode(string name, ReadOnlySpan<byte> data, WavFormat format)
    {
        var frameBytes = format.BytesPerSample * format.Channels;
        // Integer division drops an incomplete last frame, and data shorter than one frame gives a
        // clip without samples.
        var frames = data.Length / frameBytes;
        if (!format.IsFloat && format.BytesPerSample == 2)
        {
            var pcm16 = AudioClip.KeptPcm16(frames * format.Channels);
            for (var i = 0; i < pcm16.Length; i++)
                pcm16[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(2 * i)..]);
            return new AudioClip(name, pcm16, format.SampleRate, format.Channels);
        }
        var samples = new float[frames * format.Channels];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Sample(data.Slice(i * format.BytesPerSample, format.BytesPerSample), format.IsFloat);
        return new AudioClip(name, samples, format.SampleRate, format.Channels);
    }

    /// <summary>
    /// Scales integers by half their range, so the lowest value becomes −1. 8-bit samples are
    /// unsigned with silence at 128: 0 gives −1 and 255 about 0.992. The 24-bit case shifts up and
    /// back down by 8 to spread the sign bit: FF FF FF becomes −1, not 16777215.
    /// </summary>
    private static float Sample(ReadOnlySpan<byte> b, bool isFloat) => (isFloat, b.Length) switch
    {
        (true, 4) => BinaryPrimitives.ReadSingleLittleEndian(b),
        (true, _) => (float)BinaryPrimitives.ReadDoubleLittleEndian(b),
        (false, 1) => (b[0] - 128) / 128f,
        (false, 2) => BinaryPrimitives.ReadInt16LittleEndian(b) / 32768f,
        (false, 3) => ((b[0] | (b[1] << 8) | (b[2] << 16)) << 8 >> 8) / 8388608f,
        _ => BinaryPrimitives.ReadInt32LittleEndian(b) / 2147483648f,
    };

    /// <summary>
    /// The caller must ensure four bytes at offset. Tags are compared with their padding, hence the
    /// trailing space in "fmt ".
    /// </summary>
    private static string Tag(ReadOnlySpan<byte> bytes, int offset) => Encoding.ASCII.GetString(bytes.Slice(offset, 4));

    private sealed record WavFormat(bool IsFloat, int Channels, int SampleRate, int BytesPerSample);
}
