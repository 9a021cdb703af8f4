using Pellworth.Engine;

namespace Pellworth.Game.Sounds;

/// <summary>Buffers of float samples at 48 kHz: placing, mixing, loudness and making clips.</summary>
internal static class Dsp
{
    public const int SampleRate = 48000;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static double Seconds(int sample) => (double)sample / SampleRate;

    public static float[] Silence(double seconds) => new float[Samples(seconds)];

    /// <summary>Mixes <paramref name="source"/> into <paramref name="target"/> from a time on; what runs past the end is cut.</summary>
    public static void Add(float[] target, float[] source, double atSeconds, float gain = 1f)
    {
        var start = Samples(atSeconds);
        for (var i = 0; i < source.Length; i++)
        {
            var j = start + i;
            if (j >= 0 && j < target.Length)
                target[j] += source[i] * gain;
        }
    }

    /// <summary>Mixes into a loop: what runs past the end comes round to the start, so the loop stays seamless.</summary>
    public static void AddWrapped(float[] target, float[] source, double atSeconds, float gain = 1f)
    {
        var start = Samples(atSeconds);
        for (var i = 0; i < source.Length; i++)
            target[((start + i) % target.Length + target.Length) % target.Length] += source[i] * gain;
    }

    public static float Peak(float[] x)
    {
        var peak = 0f;
        foreach (var v in x)
            peak = Math.Max(peak, Math.Abs(v));
        return peak;
    }

    public static void Scale(float[] x, float gain)
    {
        for (var i = 0; i < x.Length; i++)
            x[i] *= gain;
    }

    /// <summary>Scales so that the loudest sample reaches <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] x, float peak)
    {
        var current = Peak(x);
        if (current > 0)
            Scale(x, peak / current);
        return x;
    }

    public static double Rms(float[] x)
    {
        var sum = 0.0;
        foreach (var v in x)
            sum += (double)v * v;
        return x.Length == 0 ? 0 : Math.Sqrt(sum / x.Length);
    }

    /// <summary>Scales so that the RMS is <paramref name="rms"/>.</summary>
    public static float[] NormalizeRms(float[] x, float rms)
    {
        var current = Rms(x);
        if (current > 0)
            Scale(x, (float)(rms / current));
        return x;
    }

    /// <summary>Rounds peaks off smoothly so that no sample goes beyond <paramref name="ceiling"/>; small samples pass unchanged.</summary>
    public static float[] Limit(float[] x, float ceiling)
    {
        for (var i = 0; i < x.Length; i++)
            x[i] = ceiling * MathF.Tanh(x[i] / ceiling);
        return x;
    }

    /// <summary>Scales both channels by one gain so that the louder reaches <paramref name="peak"/>.</summary>
    public static void Normalize(float[] left, float[] right, float peak)
    {
        var current = Math.Max(Peak(left), Peak(right));
        if (current <= 0)
            return;
        Scale(left, peak / current);
        Scale(right, peak / current);
    }

    /// <summary>
    /// Folds a buffer longer than the loop into a loop of <paramref name="loopSamples"/>: its first samples
    /// are crossfaded with what follows the loop's end, so the wrap continues the signal without a step.
    /// </summary>
    public static float[] FoldIntoLoop(float[] x, int loopSamples)
    {
        var fade = x.Length - loopSamples;
        if (fade <= 0 || fade > loopSamples)
            throw new ArgumentException("The buffer must be longer than the loop by at most one loop.", nameof(x));
        var loop = new float[loopSamples];
        Array.Copy(x, loop, loopSamples);
        for (var i = 0; i < fade; i++)
        {
            var w = (double)i / fade;
            var inEqualPower = Math.Sin(w * Math.PI / 2);
            var outEqualPower = Math.Cos(w * Math.PI / 2);
            loop[i] = (float)(x[i] * inEqualPower + x[loopSamples + i] * outEqualPower);
        }
        return loop;
    }

    public static AudioClip Mono(string name, float[] samples) => new(name, samples, SampleRate, 1);

    public static AudioClip Stereo(string name, float[] left, float[] right)
    {
        var samples = new float[left.Length * 2];
        for (var i = 0; i < left.Length; i++)
        {
            samples[2 * i] = left[i];
            samples[2 * i + 1] = right[i];
        }
        return new AudioClip(name, samples, SampleRate, 2);
    }
}
