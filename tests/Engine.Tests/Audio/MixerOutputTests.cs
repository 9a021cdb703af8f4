/*
 * Plays clips through the engine's mixer and measures the samples it renders, against levels
 * worked out from the clip and the pan law. Each test sets up a player, steps the host, then
 * renders a stretch of interleaved output that Heard splits into left and right. Changes such as
 * Stop or Pause are followed by a step before the next render. Successive renders continue the
 * same stream, so what one render consumes decides where the next begins.
 */
using Pellworth.Testing;

namespace Pellworth.Engine.Tests.Audio;

/// <summary>What a player sounds like: channels, loudness, loops and silence.</summary>
public class MixerOutputTests
{
    private readonly TestHost host = new();

    /// <summary>
    /// Returns a player that has already started and been stepped once, so the next Render hears it
    /// from the clip's first sample.
    /// </summary>
    private AudioSource Player(AudioClip clip, float pan = 0, float volume = 1, float pitch = 1, bool loop = false)
    {
        var player = host.Runtime.CreateObject("player").AddComponent<AudioSource>();
        player.Clip = clip;
        player.Pan = pan;
        player.Volume = volume;
        player.Pitch = pitch;
        player.Loop = loop;
        player.Play();
        host.Step();
        return player;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void PanMinusOneIsLeftOnlyAndPlusOneRightOnly(int channels)
    {
        var clip = TestClips.Sine(440, 1, channels: channels);
        var left = Player(clip, pan: -1);
        var heardLeft = Heard.Render(host.Runtime.Audio, 0.1);
        left.Stop();
        host.Step();
        // Past the stop's fade-out.
        Heard.Render(host.Runtime.Audio, AudioMixer.GainRampSeconds);
        Player(clip, pan: 1);
        var heardRight = Heard.Render(host.Runtime.Audio, 0.1);

        Assert.Equal(0, Heard.Rms(heardLeft.Right));
        Assert.Equal(0, Heard.Rms(heardRight.Left));
        // The root mean square of a sine of amplitude 0.5, about 0.354. The 0.1 s heard holds 44
        // whole periods of 440 Hz, so no part period skews it.
        var clipRms = 0.5 / Math.Sqrt(2);
        Assert.Equal(clipRms, Heard.Rms(heardLeft.Left), 3);
        Assert.Equal(clipRms, Heard.Rms(heardRight.Right), 3);
    }

    [Fact]
    public void CentredMonoIsEqualInBothChannelsAtTheClipsPower()
    {
        Player(TestClips.Sine(440, 1));
        var heard = Heard.Render(host.Runtime.Audio, 0.1);
        var left = Heard.Rms(heard.Left);
        var right = Heard.Rms(heard.Right);
        Assert.Equal(left, right, 6);
        // The mean square of a sine of amplitude 0.5 is 0.125. At the centre each channel has gain
        // √0.5 and so carries half of it, and the two add up to the whole.
        var clipPower = 0.25 / 2;
        Assert.Equal(clipPower, left * left + right * right, 4);
    }

    [Fact]
    public void PanHalfLeftIsLouderLeftWithThePowerKept()
    {
        Player(TestClips.Sine(440, 1), pan: -0.5f);
        var heard = Heard.Render(host.Runtime.Audio, 0.1);
        var left = Heard.Rms(heard.Left);
        var right = Heard.Rms(heard.Right);
        // Pan -1 to 1 maps to an angle from 0 to π/2, with cosine for left and sine for right. Pan
        // -0.5 is π/8, so right over left is tan(π/8), about 0.414, and the squares still sum to
        // one.
        Assert.Equal(Math.Tan(Math.PI / 8), right / left, 3);
        Assert.Equal(0.125, left * left + right * right, 4);
    }

    [Theory]
    [InlineData(1.0)]
    [InlineData(0.5)]
    [InlineData(0.25)]
    [InlineData(0.0)]
    public void VolumeScalesTheAmplitude(double volume)
    {
        Player(TestClips.Sine(440, 1), volume: (float)volume);
        var heard = Heard.Render(host.Runtime.Audio, 0.1);
        // Amplitude 0.5 gives 0.354, and the centre gain √0.5 brings it to 0.25, so volume 0.5
        // should be heard at 0.125.
        Assert.Equal(volume * 0.5 / Math.Sqrt(2) * Math.Sqrt(0.5), Heard.Rms(heard.Left), 4);
    }

    [Theory]
    [InlineData(48000, 1.0)]
    [InlineData(44100, 0.7)]
    [InlineData(22050, 1.3)]
    public void ALoopWrapsWithoutAGapOrAJump(int rate, double pitch)
    {
        // 440 Hz over 0.1 s is a whole number of periods, so a seamless loop is one unbroken sine.
        Player(TestClips.Sine(440, 0.1, rate), pitch: (float)pitch, loop: true);
        var heard = Heard.Render(host.Runtime.Audio, 0.5);
        var gain = 0.5 * Math.Sqrt(0.5);
        // The largest change between neighbouring frames of a sine is its amplitude times its
        // angular step. At pitch 1 that is 0.354 × 0.0576, about 0.020; a click at a wrap would
        // exceed it.
        var steepest = gain * 2 * Math.PI * 440 * pitch / AudioMixer.OutputRate;
        Assert.True(Heard.MaxStep(heard.Left) <= steepest * 1.02, $"jump of {Heard.MaxStep(heard.Left)} at a wrap (sine steps at most {steepest})");
        // Guards against a gap: silence at the wraps would pass the step check if it met the sine
        // at zero, but would lower this level.
        Assert.Equal(gain * Math.Sqrt(0.5), Heard.Rms(heard.Left), 3);
    }

    [Fact]
    public void PitchResamplesSoTheClipSoundsLongerAndLower()
    {
        Player(TestClips.Constant(0.5f, 1.0), pitch: 0.7f);
        var heard = Heard.Render(host.Runtime.Audio, 2);
        // One second at pitch 0.7 lasts 1/0.7 s, about 68571 frames at 48000 Hz, well inside the 2
        // s rendered. The constant clip has no zero samples of its own, so counting non-zero
        // frames measures its length.
        Assert.InRange(Heard.SoundingFrames(heard.Left), AudioMixer.OutputRate / 0.7 - 2, AudioMixer.OutputRate / 0.7 + 2);
    }

    [Fact]
    public void PauseFadesOutAndResumeFadesInFromTheSameSample()
    {
        var player = Player(TestClips.Ramp(1));
        var before = Heard.Render(host.Runtime.Audio, 0.1);
        player.Pause();
        host.StepSeconds(0.3);
        var paused = Heard.Render(host.Runtime.Audio, 0.1);
        player.Resume();
        host.Step();
        var after = Heard.Render(host.Runtime.Audio, 0.1);

        Assert.Equal(0, Heard.SoundingFrames(paused.Left[Heard.RampFrames..]));
        // The ramp clip's value is its own time in seconds, so one frame adds 1/48000, scaled by
        // the centre gain. That makes each output sample reveal its position in the clip.
        var step = (float)(Math.Sqrt(0.5) / AudioMixer.OutputRate);
        // The first resumed frame is the one right after the last heard before the pause, at
        // 1/RampFrames of full gain. The ramp reaches full gain on its last frame, and the frame
        // after it simply carries on.
        Assert.Equal((before.Left[^1] + step) / Heard.RampFrames, after.Left[0], 6);
        Assert.Equal(before.Left[^1] + step * Heard.RampFrames, after.Left[Heard.RampFrames - 1], 6);
        Assert.Equal(before.Left[^1] + step * (Heard.RampFrames + 1), after.Left[Heard.RampFrames], 6);
    }

    [Fact]
    public void StopFadesOutAndPlayStartsAgainFromTheBeginning()
    {
        var player = Player(TestClips.Ramp(1));
        Heard.Render(host.Runtime.Audio, 0.2);
        player.Stop();
        host.Step();
        Assert.Equal(0, Heard.SoundingFrames(Heard.Render(host.Runtime.Audio, 0.05).Left[Heard.RampFrames..]));
        player.Play();
        host.Step();
        Assert.Equal(0, Heard.Render(host.Runtime.Audio, 0.01).Left[0]);
        // The ramp clip starts at 0, so the zero above would also fit silence. This render begins
        // 0.01 s in, where the clip's value is 0.01 once the centre gain is divided out.
        Assert.Equal(0.01, Heard.Render(host.Runtime.Audio, 0.01).Left[0] / Math.Sqrt(0.5), 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APlayerWhoseObjectIsDisabledOrDestroyedFadesOutAndFallsSilent(bool destroy)
    {
        // Looped, so the clip cannot run out by itself and silence must come from the cut.
        var player = Player(TestClips.Sine(440, 0.1), loop: true);
        if (destroy)
            host.Runtime.Destroy(player.SceneObject);
        else
            player.SceneObject.SetActive(false);
        host.Step();

        Assert.False(player.IsPlaying);
        // The player is no longer counted after the step, although the render below still allows
        // its fade-out to sound.
        Assert.Equal(0, host.Runtime.Audio.PlayerCount);
        Assert.Equal(0, Heard.SoundingFrames(Heard.Render(host.Runtime.Audio, 0.05).Left[Heard.RampFrames..]));
    }

    [Fact]
    public void ManyPlayersAddUpAndTheSumIsClippedToFullScale()
    {
        for (var i = 0; i < 40; i++)
            Player(TestClips.Constant(0.1f, 1));
        var heard = Heard.Render(host.Runtime.Audio, 0.01);
        // Forty players at 0.1 × √0.5 sum to about 2.83, so every sample must be held at 1.
        Assert.All(heard.Left, s => Assert.Equal(1f, s));
    }
}
