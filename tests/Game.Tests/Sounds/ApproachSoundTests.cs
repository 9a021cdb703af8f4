using Pellworth.Game.Content.Sounds;

namespace Pellworth.Game.Tests.Sounds;

public class ApproachSoundTests
{
    private const int WindowSamples = 48;

    [Theory]
    [InlineData(SoundLibrary.ApproachLeft)]
    [InlineData(SoundLibrary.ApproachRight)]
    [InlineData(SoundLibrary.ApproachMiddle)]
    public void TheArrivalIsTheSharpestRiseAndLiesAtOneAndAHalfSeconds(string name)
    {
        var clip = BuiltSounds.Get(name);
        var x = SoundFeatures.Mono(clip);
        var windows = x.Length / WindowSamples;
        var envelope = Enumerable.Range(0, windows).Select(w => SoundFeatures.Rms(x, w * WindowSamples, (w + 1) * WindowSamples)).ToArray();
        var rises = Enumerable.Range(1, windows - 1).Select(w => envelope[w] - envelope[w - 1]).ToArray();
        var sharpest = Array.IndexOf(rises, rises.Max()) + 1;
        Assert.InRange((double)sharpest * WindowSamples / clip.SampleRate, 1.495, 1.505);

        // Nothing else comes near it, so it cannot be mistaken for the bounce or a footfall.
        var sharpestAway = rises.Where((_, i) => Math.Abs(i + 1 - sharpest) > 20).Max();
        Assert.True(sharpestAway < rises.Max() * 0.6, $"Another rise of {sharpestAway:0.000} against the arrival's {rises.Max():0.000}.");
    }

    [Fact]
    public void TheMiddleBallSoundsUnlikeTheSides()
    {
        var middle = SoundFeatures.Of(BuiltSounds.Get(SoundLibrary.ApproachMiddle));
        Assert.True(middle.DistanceTo(SoundFeatures.Of(BuiltSounds.Get(SoundLibrary.ApproachLeft))) >= 1);
        Assert.True(middle.DistanceTo(SoundFeatures.Of(BuiltSounds.Get(SoundLibrary.ApproachRight))) >= 1);
    }
}
