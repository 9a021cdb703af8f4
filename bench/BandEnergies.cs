using System.Numerics;
using Pellworth.Testing;

namespace Pellworth.Bench;

/// <summary>
/// How a stretch of sound is spread over eight octave bands (125 Hz to 16 kHz): each band's share of the energy in
/// dB, so that two sounds compare by timbre whatever their loudness. Two profiles are apart by the RMS of their
/// per-band differences, in dB: 0 is the same timbre; 6 dB is one band in four twice (or half) as strong throughout.
/// </summary>
internal static class BandEnergies
{
    private const int FrameSize = 2048;
    public static readonly double[] BandEdgesHz = [88, 177, 354, 707, 1414, 2828, 5657, 11314, 22627];

    public static double[] Profile(ReadOnlySpan<float> x, int sampleRate)
    {
        var bands = new double[BandEdgesHz.Length - 1];
        var frame = new Complex[FrameSize];
        for (var start = 0; start + FrameSize <= x.Length; start += FrameSize / 2)
        {
            for (var i = 0; i < FrameSize; i++)
                frame[i] = x[start + i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / FrameSize));
            Fourier.Transform(frame);
            for (var k = 1; k < FrameSize / 2; k++)
            {
                var hz = (double)k * sampleRate / FrameSize;
                var band = Array.FindIndex(BandEdgesHz, edge => edge > hz) - 1;
                if (band >= 0 && band < bands.Length)
                    bands[band] += frame[k].Magnitude * frame[k].Magnitude;
            }
        }
        var total = bands.Sum();
        return bands.Select(e => 10 * Math.Log10(Math.Max(e / total, 1e-6))).ToArray();
    }

    public static double Distance(double[] a, double[] b) => Math.Sqrt(a.Zip(b, (p, q) => (p - q) * (p - q)).Average());

    /// <summary>Centre of the spectrum in Hz, weighted by energy.</summary>
    public static double Centroid(double[] profile)
    {
        var weights = profile.Select(db => Math.Pow(10, db / 10)).ToArray();
        return weights.Select((w, i) => w * Math.Sqrt(BandEdgesHz[i] * BandEdgesHz[i + 1])).Sum() / weights.Sum();
    }
}
