using System.Numerics;
using Pellworth.Engine;
using Pellworth.Testing;

namespace Pellworth.Game.Tests.Sounds;

/// <summary>Simple measurements of a clip, as a listener would tell sounds apart: length, loudness over time, brightness.</summary>
internal sealed class SoundFeatures
{
    private const int Segments = 16;
    private const int FrameSize = 2048;

    private SoundFeatures(double duration, double[] envelope, double[] centroids)
    {
        Duration = duration;
        Envelope = envelope;
        Centroids = centroids;
    }

    public double Duration { get; }

    /// <summary>RMS of 16 equal segments, relative to the loudest.</summary>
    public double[] Envelope { get; }

    /// <summary>Spectral centroid (Hz) of each quarter.</summary>
    public double[] Centroids { get; }

    public static SoundFeatures Of(AudioClip clip)
    {
        var x = Mono(clip);
        // Multiplying before dividing makes each segment end where the next begins, so no sample
        // is lost when the length is not a multiple of 16.
        var envelope = Enumerable.Range(0, Segments).Select(s => Rms(x, s * x.Length / Segments, (s + 1) * x.Length / Segments)).ToArray();
        var loudest = envelope.Max();
        var centroids = Enumerable.Range(0, 4).Select(q => Centroid(x, q * x.Length / 4, (q + 1) * x.Length / 4, clip.SampleRate)).ToArray();
        return new SoundFeatures(clip.Length, envelope.Select(e => e / loudest).ToArray(), centroids);
    }

    /// <summary>
    /// How far apart two sounds are; 1 is about one clear step on one measure: a quarter longer, a different
    /// loudness contour, or a third brighter throughout.
    /// </summary>
    public double DistanceTo(SoundFeatures other)
    {
        // The logarithm makes the measure the same both ways round: 1.25 s against 1 s gives 1,
        // and so does 1 s against 1.25 s.
        var duration = Math.Abs(Math.Log(Duration / other.Duration)) / Math.Log(1.25);
        var shape = Math.Sqrt(Envelope.Zip(other.Envelope, (a, b) => (a - b) * (a - b)).Sum()) / 0.8;
        var brightness = Centroids.Zip(other.Centroids, (a, b) => Math.Abs(Math.Log(a / b))).Average() / Math.Log(1.33);
        return duration + shape + brightness;
    }

    public static float[] Mono(AudioClip clip)
    {
        var x = new float[clip.FrameCount];
        for (var i = 0; i < x.Length; i++)
        {
            for (var c = 0; c < clip.Channels; c++)
                x[i] += clip.SampleAt(i * clip.Channels + c) / clip.Channels;
        }
        return x;
    }

    /// <summary>
    /// Takes from up to but not including to; an empty range gives 0 instead of a division by zero.
    /// </summary>
    public static double Rms(float[] x, int from, int to)
    {
        var sum = 0.0;
        for (var i = from; i < to; i++)
            sum += x[i] * x[i];
        return Math.Sqrt(sum / Math.Max(1, to - from));
    }

    private static double Centroid(float[] x, int from, int to, int sampleRate)
    {
        double weighted = 0, total = 0;
        for (var start = from; start < to; start += FrameSize)
        {
            var frame = new Complex[FrameSize];
            for (var i = 0; i < FrameSize && start + i < to; i++)
                frame[i] = x[start + i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / FrameSize));
            Fourier.Transform(frame);
            for (var k = 1; k < FrameSize / 2; k++)
            {
                var magnitude = frame[k].Magnitude;
                weighted += magnitude * k * sampleRate / FrameSize;
                total += magnitude;
            }
        }
        return total > 0 ? weighted / total : 1;
    }
}
