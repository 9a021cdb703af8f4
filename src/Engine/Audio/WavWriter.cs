/*
 * Lays a clip out as a 44-byte header followed by interleaved samples, as 16-bit integers or
 * 32-bit floats. The path overload builds the whole file in memory through ToBytes before anything
 * reaches the disk, and both end in the stream overload, which works out all sizes beforehand and
 * so never seeks back.
 */
using System.Text;

namespace Pellworth.Engine;

/// <summary>Writes a clip as a RIFF WAVE file; written through <see cref="AtomicFile"/>, so a crash never leaves half a file.</summary>
public static class WavWriter
{
    public static void Write(string path, AudioClip clip, WavSampleFormat format = WavSampleFormat.Pcm16) =>
        AtomicFile.WriteAllBytes(path, ToBytes(clip, format));

    public static byte[] ToBytes(AudioClip clip, WavSampleFormat format = WavSampleFormat.Pcm16)
    {
        using var stream = new MemoryStream();
        Write(stream, clip, format);
        return stream.ToArray();
    }

    public static void Write(Stream stream, AudioClip clip, WavSampleFormat format)
    {
        var bytesPerSample = format == WavSampleFormat.Pcm16 ? 2 : 4;
        var dataBytes = clip.SampleCount * bytesPerSample;
        using var w = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 400 data bytes give 436 in a file of
        // 444.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        // BinaryWriter takes a field's width from the argument's type, so the short casts keep the
        // header layout intact.
        w.Write((short)(format == WavSampleFormat.Pcm16 ? 1 : 3));
        w.Write((short)clip.Channels);
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * clip.Channels * bytesPerSample);
        w.Write((short)(clip.Channels * bytesPerSample));
        w.Write((short)(8 * bytesPerSample));
        w.Write("data"u8);
        w.Write(dataBytes);
        for (var i = 0; i < clip.SampleCount; i++)
        {
            if (format == WavSampleFormat.Float32)
                w.Write(clip.SampleAt(i));
            else if (clip.Pcm16 is { } pcm16)
                w.Write(pcm16[i]);
            else
                w.Write(AudioClip.ToPcm16(clip.SampleAt(i)));
        }
    }
}
