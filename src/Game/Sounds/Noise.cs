namespace Pellworth.Game.Sounds;

/// <summary>Seeded noise: the same seed gives the same samples on every run.</summary>
internal static class Noise
{
    public static float[] White(double seconds, Random random)
    {
        var x = Dsp.Silence(seconds);
        for (var i = 0; i < x.Length; i++)
            x[i] = (float)(random.NextDouble() * 2 - 1);
        return x;
    }

    /// <summary>A uniform value in [min, max).</summary>
    public static double Between(this Random random, double min, double max) => min + random.NextDouble() * (max - min);
}
