/*
 * Converts clips between float samples and a WAV layout with a fixed 44-byte header. Write builds
 * the whole file in memory before touching the disk. Read accepts only that exact layout, checking
 * the header fields against each other and the file length before it decodes a sample. Bad content
 * gives null, while file system errors reach the caller as exceptions.
 */
using System.Buffers.Binary;
using System.Text;

namespace Pellworth.Engine;

/// <summary>A rendered voice line on disk: a 16-bit PCM WAV file, written to a temporary name and renamed into place.</summary>
internal static class VoiceLineFile
{
    private const int HeaderSize = 44;

    public static void Write(string path, AudioClip clip)
    {
        var dataSize = clip.Samples.Length * 2;
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF", span);
        // The RIFF size leaves out its own first 8 bytes: 1000 samples give 2000 data bytes, a
        // 2044-byte file and 2036 here.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataSize);
        Encoding.ASCII.GetBytes("WAVEfmt ", span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        Encoding.ASCII.GetBytes("data", span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (var i = 0; i < clip.Samples.Length; i++)
        {
            // Full scale is 32768, so 0.5 becomes 16384, while 1.0 would overflow a short and is
            // clamped to 32767.
            var sample = (short)Math.Clamp(MathF.Round(clip.Samples[i] * 32768f), short.MinValue, short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + i * 2)..], sample);
        }

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The unique name keeps concurrent writers of one path apart, and staying in the same
        // folder makes the move a rename.
        var temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            // Does nothing after a successful move, since the name is gone; after a failure it
            // clears the partial file.
            File.Delete(temporary);
        }
    }

    /// <summary>Null when the file is not a voice line this class wrote (truncated, foreign, damaged header).</summary>
    public static AudioClip? Read(string path, string name)
    {
        var bytes = File.ReadAllBytes(path);
        // The fixed offsets below reach byte 43, so shorter files must be turned away first.
        if (bytes.Length < HeaderSize)
            return null;
        var span = bytes.AsSpan();
        var channels = BinaryPrimitives.ReadInt16LittleEndian(span[22..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(span[24..]);
        var dataSize = BinaryPrimitives.ReadInt32LittleEndian(span[40..]);
        // Order matters: channels is known to be 1 or 2 before it serves as a divisor. The last
        // test demands whole frames, so 2002 data bytes pass as mono but not as stereo.
        var valid = Encoding.ASCII.GetString(span[..4]) == "RIFF"
            && Encoding.ASCII.GetString(span[8..16]) == "WAVEfmt "
            && BinaryPrimitives.ReadInt32LittleEndian(span[4..]) == bytes.Length - 8
            && BinaryPrimitives.ReadInt16LittleEndian(span[20..]) == 1
            && BinaryPrimitives.ReadInt16LittleEndian(span[34..]) == 16
            && channels is 1 or 2
            && sampleRate is > 0 and <= 384_000
            && Encoding.ASCII.GetString(span[36..40]) == "data"
            && dataSize == bytes.Length - HeaderSize
            && dataSize % (2 * channels) == 0;
        if (!valid)
            return null;

        var samples = new float[dataSize / 2];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(span[(HeaderSize + i * 2)..]) / 32768f;
        return new AudioClip(name, samples, sampleRate, channels);
    }
}
