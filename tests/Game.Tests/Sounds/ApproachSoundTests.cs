using Pellworth.Game.Sounds;

namespace Pellworth.Game.Tests.Sounds;

public class ApproachSoundTests
{
    private const int WindowSamples = 48;

    /// <summary>Played at pitch s the arrival comes at 1.5 / s, still the sharpest rise: the ball's speed changes the pitch.</summary>
    [Theory]
    [InlineData(SoundLibrary.ApproachLeft, 1.0)]
    [InlineData(SoundLibrary.ApproachRight, 1.0)]
    [InlineData(SoundLibrary.ApproachMiddle, 1.0)]
    [InlineData(SoundLibrary.ApproachLeft, 0.6)]
    [InlineData(SoundLibrary.ApproachRight, 0.6)]
    [InlineData(SoundLibrary.ApproachMiddle, 0.6)]
    [InlineData(SoundLibrary.ApproachLeft, 1.4)]
    [InlineData(SoundLibrary.ApproachRight, 1.4)]
    [InlineData(SoundLibrary.ApproachMiddle, 1.4)]
    public void TheArrivalIsTheSharpestRiseAndLiesAtOneAndAHalfSecondsOverThePitch(string name, double pitch)
    {
        var clip = BuiltSounds.Get(name);
        var x = Resample(SoundFeatures.Mono(clip), pitch);
        var windows = x.Length / WindowSamples;
        var envelope = Enumerable.Range(0, windows).Select(w => SoundFeatures.Rms(x, w * WindowSamples, (w + 1) * WindowSamples)).ToArray();
        var rises = Enumerable.Range(1, windows - 1).Select(w => envelope[w] - envelope[w - 1]).ToArray();
        var sharpest = Array.IndexOf(rises, rises.Max()) + 1;
        Assert.InRange((double)sharpest * WindowSamples / clip.SampleRate, 1.5 / pitch - 0.005, 1.5 / pitch + 0.005);

        // Nothing more than 50 ms away comes near it, so it cannot be mistaken for the bounce or a footfall.
        var sharpestAway = rises.Where((_, i) => Math.Abs(i + 1 - sharpest) > 50).Max();
        Assert.True(sharpestAway < rises.Max() * 0.6, $"Another rise of {sharpestAway:0.000} against the arrival's {rises.Max():0.000}.");
    }

    /// <summary>Linear interpolation, as a player at that pitch reads the clip.</summary>
    private static float[] Resample(float[] x, double pitch)
    {
        var y = new float[(int)((x.Length - 1) / pitch)];
        for (var i = 0; i < y.Length; i++)
        {
            var position = i * pitch;
            var j = (int)position;
            var f = (float)(position - j);
            y[i] = x[j] + (x[Math.Min(j + 1, x.Length - 1)] - x[j]) * f;
        }
        return y;
    }

    [Fact]
    public void TheMiddleBallSoundsUnlikeTheSides()
    {
        var middle = SoundFeatures.Of(BuiltSounds.Get(SoundLibrary.ApproachMiddle));
        Assert.True(middle.DistanceTo(SoundFeatures.Of(BuiltSounds.Get(SoundLibrary.ApproachLeft))) >= 1);
        Assert.True(middle.DistanceTo(SoundFeatures.Of(BuiltSounds.Get(SoundLibrary.ApproachRight))) >= 1);
    }
}
