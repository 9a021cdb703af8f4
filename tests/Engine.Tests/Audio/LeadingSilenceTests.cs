/*
 * Checks that trimming cuts a line's leading silence down to a short lead-in, counted in whole
 * frames, and returns the same clip when there is nothing to cut.
 */
namespace Pellworth.Engine.Tests.Audio;

public class LeadingSilenceTests
{
    private static AudioClip Line(int silentFrames, int soundFrames, int channels = 1, float quiet = 0)
    {
        // A quiet of 0.001 becomes sample 32 (32.768 truncated), so faint noise must count as
        // silence too.
        var samples = new short[(silentFrames + soundFrames) * channels];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)(i < silentFrames * channels ? quiet * 32768 : 8000);
        return new AudioClip("line", samples, 22050, channels) { SpokenText = "Play" };
    }

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 0f)]
    [InlineData(1, 0.001f)]
    public void ALineStartsFiveMillisecondsBeforeItsFirstSound(int channels, float quiet)
    {
        var kept = (int)Math.Round(LeadingSilence.KeptSeconds * 22050);
        var trimmed = LeadingSilence.Trim(Line(1000, 500, channels, quiet));

        Assert.Equal((kept + 500) * channels, trimmed.SampleCount);
        Assert.Equal(8000, trimmed.Pcm16![kept * channels]);
        Assert.NotEqual(8000, trimmed.Pcm16[kept * channels - 1]);
        Assert.Equal("Play", trimmed.SpokenText);
    }

    [Theory]
    [InlineData(0, 500)]
    [InlineData(50, 500)]
    [InlineData(300, 0)]
    public void ALineWithLittleOrNoSilenceOrNoSoundIsKeptAsItIs(int silent, int sound)
    {
        // At 22050 Hz, 50 frames last about 2.3 ms, under the 5 ms kept; 300 silent frames alone
        // have no sound to trim to.
        var clip = Line(silent, sound);
        Assert.Same(clip, LeadingSilence.Trim(clip));
    }
}
