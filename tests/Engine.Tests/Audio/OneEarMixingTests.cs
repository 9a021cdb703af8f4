using System.Security.Cryptography;
using Pellworth.Testing;

namespace Pellworth.Engine.Tests.Audio;

/// <summary>One ear: every sound the same at both ears, at the level its nearer ear has in stereo; stereo as before.</summary>
public class OneEarMixingTests
{
    private readonly TestHost host = new();

    private AudioSource Player(AudioClip clip, float pan, float volume = 1, float pitch = 1)
    {
        var player = host.Runtime.CreateObject("player").AddComponent<AudioSource>();
        player.Clip = clip;
        player.Pan = pan;
        player.Volume = volume;
        player.Pitch = pitch;
        player.Play();
        return player;
    }

    // Mono sounds at both sides and the middle, a stereo one, a pitch and a stop: all that the mix does.
    private float[] RenderScene()
    {
        Player(TestClips.Sine(440, 1), pan: -1);
        Player(TestClips.Sine(660, 1, amplitude: 0.3f), pan: 0.4f, pitch: 1.25f);
        Player(TestClips.Sine(220, 1, channels: 2, amplitude: 0.2f), pan: 0.7f);
        var stopped = Player(TestClips.Ramp(0.5), pan: 1, volume: 0.5f);
        host.Step();
        var first = Heard.Render(host.Runtime.Audio, 0.05);
        stopped.Stop();
        host.Step();
        var second = Heard.Render(host.Runtime.Audio, 0.05);
        return [.. first.Left, .. first.Right, .. second.Left, .. second.Right];
    }

    private static string Hash(float[] samples) =>
        Convert.ToHexString(SHA256.HashData(System.Runtime.InteropServices.MemoryMarshal.AsBytes(samples.AsSpan())));

    [Fact]
    public void StereoIsBitIdenticalToTheMixBeforeOneEarExisted()
    {
        // Recorded from the mixer before the one-ear mode was added.
        Assert.Equal("B9CF2A3D22D942A8EB0D474CB7595886FD1E456B4D5189F41BF2C9F2D1877EC6", Hash(RenderScene()));
    }

    [Fact]
    public void OneEarPlaysTheSameMixToBothEars()
    {
        host.Runtime.Audio.OneEar = true;
        var samples = RenderScene();
        // Each half is the left channel, then the right, of one render.
        var frames = (int)Math.Round(0.05 * AudioMixer.OutputRate);
        for (var render = 0; render < 2; render++)
        {
            var start = render * 2 * frames;
            Assert.Equal(samples.AsSpan(start, frames).ToArray(), samples.AsSpan(start + frames, frames).ToArray());
        }
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(-0.5f)]
    [InlineData(0f)]
    [InlineData(1f)]
    public void AMonoSoundKeepsTheLevelOfItsNearerEar(float pan)
    {
        Player(TestClips.Sine(440, 1), pan);
        host.Step();
        var stereo = Heard.Render(host.Runtime.Audio, 0.1);
        host.Runtime.Audio.OneEar = true;
        host.Step();
        Heard.Render(host.Runtime.Audio, 0.01);
        var oneEar = Heard.Render(host.Runtime.Audio, 0.1);
        var nearer = Math.Max(Heard.Rms(stereo.Left), Heard.Rms(stereo.Right));
        Assert.Equal(nearer, Heard.Rms(oneEar.Left), 4);
        Assert.Equal(oneEar.Left, oneEar.Right);
    }

    [Fact]
    public void BackToStereoTheSidesComeBack()
    {
        host.Runtime.Audio.OneEar = true;
        Player(TestClips.Sine(440, 1), pan: -1);
        host.Step();
        Heard.Render(host.Runtime.Audio, 0.01);
        host.Runtime.Audio.OneEar = false;
        host.Step();
        Heard.Render(host.Runtime.Audio, 0.01);
        var heard = Heard.Render(host.Runtime.Audio, 0.05);
        Assert.Equal(0, Heard.Rms(heard.Right));
        Assert.True(Heard.Rms(heard.Left) > 0.3);
    }
}
