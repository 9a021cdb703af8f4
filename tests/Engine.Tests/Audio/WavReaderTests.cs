/*
 * Checks WavReader on files built in memory: the sample formats it decodes to floats, the chunks
 * it skips, and the input it refuses with InvalidDataException. Wav writes the header fields as
 * given, without checking them, so it serves for valid and unsupported files alike, and slicing
 * its output gives the truncated ones.
 */
using System.Text;

namespace Pellworth.Engine.Tests.Audio;

public class WavReaderTests
{
    // Two frames: full negative, then half positive, per channel.
    [Theory]
    [InlineData(1, 8, 1, new byte[] { 0x00, 0xC0 })]
    [InlineData(1, 16, 1, new byte[] { 0x00, 0x80, 0x00, 0x40 })]
    [InlineData(1, 24, 1, new byte[] { 0x00, 0x00, 0x80, 0x00, 0x00, 0x40 })]
    [InlineData(1, 32, 1, new byte[] { 0x00, 0x00, 0x00, 0x80, 0x00, 0x00, 0x00, 0x40 })]
    [InlineData(3, 32, 1, new byte[] { 0x00, 0x00, 0x80, 0xBF, 0x00, 0x00, 0x00, 0x3F })]
    [InlineData(1, 16, 2, new byte[] { 0x00, 0x80, 0x00, 0x80, 0x00, 0x40, 0x00, 0x40 })]
    [InlineData(0xFFFE, 16, 2, new byte[] { 0x00, 0x80, 0x00, 0x80, 0x00, 0x40, 0x00, 0x40 })]
    public void ReadsEachSampleFormat(int format, int bits, int channels, byte[] data)
    {
        // 8-bit samples are unsigned around 128, so 0xC0 gives (192 - 128) / 128 = 0.5; wider ones
        // are signed little-endian, so 00 40 is 16384 / 32768 = 0.5.
        var clip = WavReader.Read("tone", Wav(format, bits, channels, 22050, data));
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(22050, clip.SampleRate);
        Assert.Equal(2, clip.FrameCount);
        Assert.Equal(Enumerable.Repeat(-1f, channels).Concat(Enumerable.Repeat(0.5f, channels)), clip.Samples);
    }

    [Fact]
    public void SkipsOtherChunksIncludingAnOddSizedOne()
    {
        var bytes = Wav(1, 16, 1, 8000, [0x00, 0x40], extraChunk: [1, 2, 3]);
        Assert.Equal([0.5f], WavReader.Read("tone", bytes).Samples);
    }

    /// <summary>
    /// Without an extra chunk, the format chunk's body spans bytes 20 to 35: a cut at 30 falls
    /// inside it, and a cut at 36 ends the file just before the data chunk.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles => new()
    {
        { "empty", [] },
        { "not RIFF", Encoding.ASCII.GetBytes("OggS0000WAVEfmt ") },
        { "data cut short", Wav(1, 16, 1, 8000, [0, 0, 0, 0])[..^2] },
        { "header cut short", Wav(1, 16, 1, 8000, [0, 0])[..30] },
        { "no data chunk", Wav(1, 16, 1, 8000, [0, 0])[..36] },
        { "three channels", Wav(1, 16, 3, 8000, [0, 0, 0, 0, 0, 0]) },
        { "12-bit", Wav(1, 12, 1, 8000, [0, 0]) },
        { "compressed", Wav(2, 4, 1, 8000, [0, 0]) },
        { "rate zero", Wav(1, 16, 1, 0, [0, 0]) },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void RefusesWhatItCannotPlay(string why, byte[] bytes)
    {
        Assert.False(string.IsNullOrEmpty(why));
        Assert.Throws<InvalidDataException>(() => WavReader.Read("bad", bytes));
    }

    private static byte[] Wav(int format, int bits, int channels, int rate, byte[] data, byte[]? extraChunk = null)
    {
        var body = new MemoryStream();
        var w = new BinaryWriter(body);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        if (extraChunk is not null)
        {
            w.Write(Encoding.ASCII.GetBytes("LIST"));
            w.Write(extraChunk.Length);
            w.Write(extraChunk);
            // RIFF pads an odd chunk to an even length without counting the pad in its size; a
            // reader that ignored this would look for the next chunk one byte early.
            if (extraChunk.Length % 2 == 1)
                w.Write((byte)0);
        }
        var extensible = format == 0xFFFE;
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        // The extensible form adds a 2-byte size and the 22 bytes it announces: 16 + 2 + 22 = 40.
        w.Write(extensible ? 40 : 16);
        w.Write((ushort)format);
        w.Write((ushort)channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        w.Write((ushort)(channels * bits / 8));
        w.Write((ushort)bits);
        if (extensible)
        {
            w.Write((ushort)22);
            w.Write((ushort)bits);
            w.Write(channels == 2 ? 3 : 4);
            // The sub-format opens with the real format code, 1 for PCM. Its other 14 bytes stay
            // zero, so the test needs a reader that does not insist on the full identifier.
            w.Write((ushort)1);
            w.Write(new byte[14]);
        }
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(data.Length);
        w.Write(data);
        var riff = new MemoryStream();
        var r = new BinaryWriter(riff);
        r.Write(Encoding.ASCII.GetBytes("RIFF"));
        // The body is built first because its length goes ahead of it; that length counts "WAVE"
        // but not the 8 bytes of "RIFF" and the size.
        r.Write((int)body.Length);
        r.Write(body.ToArray());
        return riff.ToArray();
    }
}
