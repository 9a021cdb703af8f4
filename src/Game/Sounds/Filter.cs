/*
 * Shapes the spectrum of a sound buffer: the public filters only choose a cut-off, a q and an
 * output, and StateVariable does the work in one pass. The input stays untouched; the result is a
 * new array of equal length, filtered from a zero state.
 */
namespace Pellworth.Game.Sounds;

/// <summary>Filters over whole buffers; cut-offs in hertz, possibly moving over time (seconds).</summary>
internal static class Filter
{
    public static float[] LowPass(float[] x, double cutoff) => StateVariable(x, _ => cutoff, 0.707, Band.Low);

    public static float[] HighPass(float[] x, double cutoff) => StateVariable(x, _ => cutoff, 0.707, Band.High);

    public static float[] BandPass(float[] x, double centre, double q) => StateVariable(x, _ => centre, q, Band.Pass);

    public static float[] BandPass(float[] x, Func<double, double> centreAt, double q) => StateVariable(x, centreAt, q, Band.Pass);

    public static float[] LowPass(float[] x, Func<double, double> cutoffAt) => StateVariable(x, cutoffAt, 0.707, Band.Low);

    /// <summary>Sum of band passes at the given centres and gains: a crude vocal tract for crowd voices.</summary>
    public static float[] Formants(float[] x, double[] centres, double[] gains, double q)
    {
        var y = new float[x.Length];
        for (var f = 0; f < centres.Length; f++)
        {
            // Each band filters the original x, so the bands add in parallel; gains needs an entry
            // for each centre.
            var band = BandPass(x, centres[f], q);
            for (var i = 0; i < y.Length; i++)
                y[i] += band[i] * (float)gains[f];
        }
        return y;
    }

    private enum Band
    {
        Low,
        Pass,
        High,
    }

    /// <summary>Topology-preserving state-variable filter: stable while its cut-off moves.</summary>
    private static float[] StateVariable(float[] x, Func<double, double> cutoffAt, double q, Band band)
    {
        var y = new float[x.Length];
        double s1 = 0, s2 = 0;
        var k = 1 / q;
        for (var i = 0; i < x.Length; i++)
        {
            // The tangent below grows without bound towards half the sample rate, so the cut-off
            // stops short of it.
            var cutoff = Math.Clamp(cutoffAt(Dsp.Seconds(i)), 10, Dsp.SampleRate * 0.45);
            var g = Math.Tan(Math.PI * cutoff / Dsp.SampleRate);
            var hp = (x[i] - (k + g) * s1 - s2) / (1 + g * (k + g));
            var bp = g * hp + s1;
            // Overwrites s1 only after bp has used its old value; s2 follows the same order.
            s1 = g * hp + bp;
            var lp = g * bp + s2;
            s2 = g * bp + lp;
            // The band output is not scaled by k, so its gain at the centre is q.
            y[i] = (float)(band switch { Band.Low => lp, Band.Pass => bp, _ => hp });
        }
        return y;
    }
}
