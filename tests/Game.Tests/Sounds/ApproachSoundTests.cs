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
        Assert.True(sharpestAway < rises.Max() * 0.6, $"Another rise of {sharpestAway:0.000} at {(Array.IndexOf(rises, sharpestAway) + 1) * WindowSamples / (double)clip.SampleRate:0.000} s against the arrival's {rises.Max():0.000}.");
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

    /// <summary>
    /// With one ear, or one speaker, the side is told by timbre alone: each ball two clear steps from the others,
    /// brightest to the right as on a keyboard.
    /// </summary>
    [Fact]
    public void EachBallSoundsUnlikeTheOthersAndTheyBrightenFromLeftToRight()
    {
        var left = SoundFeatures.Of(BuiltSounds.Get(SoundLibrary.ApproachLeft));
        var middle = SoundFeatures.Of(BuiltSounds.Get(SoundLibrary.ApproachMiddle));
        var right = SoundFeatures.Of(BuiltSounds.Get(SoundLibrary.ApproachRight));

        Assert.True(left.DistanceTo(middle) >= 2, $"left ~ middle {left.DistanceTo(middle):0.00}");
        Assert.True(middle.DistanceTo(right) >= 2, $"middle ~ right {middle.DistanceTo(right):0.00}");
        Assert.True(left.DistanceTo(right) >= 2, $"left ~ right {left.DistanceTo(right):0.00}");
        Assert.True(left.Centroids.Average() * 1.33 < middle.Centroids.Average() && middle.Centroids.Average() * 1.33 < right.Centroids.Average());
    }

    /// <summary>The ball is heard from its first moment and rises to its arrival: no silent start, no sparse steps alone.</summary>
    [Theory]
    [InlineData(SoundLibrary.ApproachLeft)]
    [InlineData(SoundLibrary.ApproachRight)]
    [InlineData(SoundLibrary.ApproachMiddle)]
    public void TheBallSoundsFromItsFirstMomentAndRisesToItsArrival(string name)
    {
        var clip = BuiltSounds.Get(name);
        var x = SoundFeatures.Mono(clip);
        var tenths = Enumerable.Range(0, 15).Select(t => SoundFeatures.Rms(x, t * clip.SampleRate / 10, (t + 1) * clip.SampleRate / 10)).ToArray();
        var arrival = SoundFeatures.Rms(x, (int)(1.5 * clip.SampleRate), (int)(1.505 * clip.SampleRate));

        // Never more than 30 dB under the arrival, and no tenth of a second drops 30 % below the one before.
        Assert.All(tenths, t => Assert.True(t > arrival * 0.03, $"A tenth at {t:0.000} RMS against the arrival's {arrival:0.000}."));
        Assert.All(Enumerable.Range(1, tenths.Length - 1), t => Assert.True(tenths[t] > tenths[t - 1] * 0.7, $"Tenth {t} falls to {tenths[t]:0.000} from {tenths[t - 1]:0.000}."));
        Assert.True(tenths[^1] > tenths[0] * 2.5, "It hardly rises.");
    }
}
