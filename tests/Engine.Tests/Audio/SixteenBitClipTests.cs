/*
 * Checks that 16-bit clips lose nothing against float ones. The mixing test plays the same noise
 * in both forms through two simulated devices and compares the output exactly; the others cover
 * the WAV round trip and the conversion from floats.
 */
namespace Pellworth.Engine.Tests.Audio;

/// <summary>A 16-bit clip, as voice lines are held, is heard exactly as its samples decoded to floats would be.</summary>
public class SixteenBitClipTests
{
    private static short[] Noise(int count)
    {
        // The fixed seed gives the same noise on each call, and the exclusive upper bound needs
        // the + 1 for 32767 to occur.
        var random = new Random(7);
        return Enumerable.Range(0, count).Select(_ => (short)random.Next(short.MinValue, short.MaxValue + 1)).ToArray();
    }

    private static (List<float> Left, List<float> Right) Heard(AudioClip clip, float pan, float pitch, bool loop)
    {
        var device = new SimulatedDevice();
        var player = device.Player(clip, pan, loop);
        player.Pitch = pitch;
        player.Volume = 0.7f;
        // A tick is 1 ms, so a 0.1 s clip started at tick 3 is still sounding at tick 60, even at
        // pitch 1.27, where it lasts about 79 ms.
        device.Run(300, tick =>
        {
            if (tick == 3)
                player.Play();
            // A pan change mid-clip ramps, frame by frame, through the other path of the mixer.
            if (tick == 60)
                player.Pan = -pan;
        });
        return (device.Left, device.Right);
    }

    [Theory]
    [InlineData(1, 0.5f, 1f, false)]
    [InlineData(1, -1f, 0.83f, false)]
    [InlineData(2, 0.3f, 1.27f, false)]
    [InlineData(2, 0f, 1f, true)]
    public void ItMixesSampleForSampleAsItsFloatTwin(int channels, float pan, float pitch, bool loop)
    {
        var pcm16 = Noise(22050 / 10 * channels);
        var sixteen = new AudioClip("line", pcm16, 22050, channels);
        // Dividing a 16-bit value by 32768 is exact in a float, so the twins hold equal values and
        // the comparison needs no tolerance.
        var floats = new AudioClip("line", pcm16.Select(s => s / 32768f).ToArray(), 22050, channels);

        var heard16 = Heard(sixteen, pan, pitch, loop);
        var heardFloats = Heard(floats, pan, pitch, loop);

        // Two silent renders would also be equal, so sound is required first.
        Assert.Contains(heard16.Left, s => s != 0);
        Assert.Equal(heardFloats.Left, heard16.Left);
        Assert.Equal(heardFloats.Right, heard16.Right);
    }

    [Fact]
    public void ItIsWrittenAndReadBackAsItsOwnSamples()
    {
        var clip = new AudioClip("line", Noise(1001), 22050, 1);

        var read = WavReader.Read("line", WavWriter.ToBytes(clip));
        using var stream = new MemoryStream(WavWriter.ToBytes(clip));
        var streamed = WavReader.Read("line", stream, stream.Length);

        Assert.Equal(clip.Pcm16, read.Pcm16);
        Assert.Equal(clip.Pcm16, streamed.Pcm16);
    }

    [Fact]
    public void A_clip_of_floats_kept_in_16_bits_keeps_samples_on_the_16_bit_grid_and_saturates_past_full_scale()
    {
        var onTheGrid = Noise(1000).Select(s => s / 32768f).ToArray();
        // 1.0 is already past the top of the grid: it scales to 32768, one above short.MaxValue.
        var floats = new AudioClip("sound", [.. onTheGrid, 1f, 1.5f, -1.5f], 48000, 1) { SpokenText = "said" };

        var kept = floats.As16Bit();

        Assert.Null(kept.Floats);
        Assert.Equal(onTheGrid, kept.Samples[..1000]);
        Assert.Equal([short.MaxValue, short.MaxValue, short.MinValue], kept.Pcm16![1000..]);
        Assert.Equal((48000, 1, "said"), (kept.SampleRate, kept.Channels, kept.SpokenText));
        Assert.Same(kept, kept.As16Bit());
    }
}
