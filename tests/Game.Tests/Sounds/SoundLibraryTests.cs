/*
 * Checks the library's sounds as finished sample data: level, clean endings, seamless loops,
 * repeatable building and how well they can be told apart. BuiltSounds supplies clips by name, and
 * SoundFeatures reduces them to loudness and brightness figures, so a sound added to the library's
 * names is held to the same limits as the rest.
 */
using Pellworth.Game.Sounds;

namespace Pellworth.Game.Tests.Sounds;

public class SoundLibraryTests
{
    // Variants of one sound.
    private static readonly HashSet<(string, string)> AllowedAlike =
    [
        (SoundLibrary.BatSwish1, SoundLibrary.BatSwish2),
        (SoundLibrary.BatSwish1, SoundLibrary.BatSwish3),
        (SoundLibrary.BatSwish2, SoundLibrary.BatSwish3),
    ];

    // Authored quiet: they play under the ball through a delivery, and the ball must stay the loudest sound.
    private static readonly HashSet<string> UnderTheBall = [SoundLibrary.Heartbeat, SoundLibrary.GuideTone];

    [Theory]
    [MemberData(nameof(BuiltSounds.AllNames), MemberType = typeof(BuiltSounds))]
    public void EverySoundIsAudibleAt48KilohertzAndNeverClips(string name)
    {
        var clip = BuiltSounds.Get(name);
        Assert.Equal(name, clip.Name);
        Assert.Equal(48000, clip.SampleRate);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        // The peak must pass 0.3 of full scale, or 0.1 for the two sounds kept under the ball.
        Assert.True(clip.Samples.Max(Math.Abs) > (UnderTheBall.Contains(name) ? 0.1f : 0.3f), "Too quiet to hear.");
    }

    [Theory]
    [MemberData(nameof(BuiltSounds.AllNames), MemberType = typeof(BuiltSounds))]
    public void SoundsThatDoNotLoopEndInSilenceWithoutAClick(string name)
    {
        // A loop has no ending to check; its wrap is tested separately.
        if (SoundLibrary.Loops.Contains(name))
            return;
        var x = SoundFeatures.Mono(BuiltSounds.Get(name));
        // 240 samples are 5 ms only at 48 kHz, the rate another test here requires.
        var lastFiveMilliseconds = SoundFeatures.Rms(x, x.Length - 240, x.Length);
        // The limit is a hundredth of the clip's own peak, 40 dB down, so quiet sounds are judged
        // as strictly as loud ones.
        Assert.True(lastFiveMilliseconds < 0.01 * x.Max(Math.Abs), $"Still at {lastFiveMilliseconds:0.0000} when it stops.");
        Assert.True(Math.Abs(x[^1]) < 0.002f, $"Stops at {x[^1]}.");
    }

    [Fact]
    public void EverySoundIsHeldIn16BitsHalfTheMemoryOfFloats() =>
        Assert.All(SoundLibrary.Names, name => Assert.NotNull(BuiltSounds.Get(name).Pcm16));

    [Theory]
    [InlineData(SoundLibrary.ApproachMiddle)]
    [InlineData(SoundLibrary.BatSwish2)]
    [InlineData("ambience_international")]
    [InlineData("cheer_domestic")]
    [InlineData("applause_school")]
    public void TheSameSoundIsBuiltBitForBitOnEveryRun(string name)
    {
        // A new library builds the sound again, and the samples must match exactly, with no
        // tolerance.
        Assert.Equal(BuiltSounds.Get(name).Samples, new SoundLibrary().Get(name).Samples);
    }

    [Theory]
    [MemberData(nameof(BuiltSounds.LoopNames), MemberType = typeof(BuiltSounds))]
    public void LoopsWrapWithoutAStepOrAGap(string name)
    {
        var clip = BuiltSounds.Get(name);
        for (var channel = 0; channel < clip.Channels; channel++)
        {
            var x = Enumerable.Range(0, clip.FrameCount).Select(i => clip.SampleAt(i * clip.Channels + channel)).ToArray();
            // The jump from last sample to first may be no larger than the largest between
            // neighbours inside, so a noisy loop is allowed a bigger one than a smooth loop.
            var largestInside = Enumerable.Range(1, x.Length - 1).Max(i => Math.Abs(x[i] - x[i - 1]));
            Assert.True(Math.Abs(x[0] - x[^1]) <= largestInside, $"Channel {channel} steps by {Math.Abs(x[0] - x[^1])} at the wrap.");

            // No gap either: the 200 ms around the wrap are no quieter than the quietest 200 ms inside.
            var window = clip.SampleRate / 5;
            // At 48 kHz the window is 9600 samples: the last 4800 joined to the first 4800, as
            // playback meets them.
            var aroundWrap = SoundFeatures.Rms([.. x[^(window / 2)..], .. x[..(window / 2)]], 0, window);
            // Slides the window in 10 ms steps. A loop must outlast the window by at least one
            // step, or Min has nothing to take and throws.
            var quietestInside = Enumerable.Range(0, (x.Length - window) / 480).Min(w => SoundFeatures.Rms(x, w * 480, w * 480 + window));
            Assert.True(aroundWrap >= quietestInside, $"Channel {channel} dips to {aroundWrap} at the wrap, inside never below {quietestInside}.");
        }
    }

    [Fact]
    public void EveryTwoSoundsAreClearlyDifferent()
    {
        var features = SoundLibrary.Names.ToDictionary(n => n, n => SoundFeatures.Of(BuiltSounds.Get(n)));
        var tooAlike = new List<string>();
        foreach (var a in SoundLibrary.Names)
        {
            // Starts after a itself, so each pair is measured once and no sound meets itself.
            foreach (var b in SoundLibrary.Names.SkipWhile(n => n != a).Skip(1))
            {
                var distance = features[a].DistanceTo(features[b]);
                // A distance of 1 is about one clear step, for example a quarter longer with all
                // else equal. Both orders are looked up because AllowedAlike lists a pair in one
                // order only.
                if (distance < 1 && !AllowedAlike.Contains((a, b)) && !AllowedAlike.Contains((b, a)))
                    tooAlike.Add($"{a} ~ {b} ({distance:0.00})");
            }
        }
        // Pairs are gathered first so that one failure names them all.
        Assert.True(tooAlike.Count == 0, string.Join("\n", tooAlike));
    }

    [Fact]
    public void AnUnknownNameIsAClearError()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => new SoundLibrary().Get("trumpet"));
        Assert.Contains("trumpet", e.Message);
    }
}
