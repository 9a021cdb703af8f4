namespace Pellworth.Game.Sounds;

/// <summary>Amplitude shapes over time in seconds, and applying them to a buffer.</summary>
internal static class Envelope
{
    /// <summary>Instant attack, exponential decay with time constant <paramref name="tau"/> seconds.</summary>
    public static double Decay(double t, double tau) => t < 0 ? 0 : Math.Exp(-t / tau);

    /// <summary>Linear attack over <paramref name="attack"/> seconds, then exponential decay.</summary>
    public static double AttackDecay(double t, double attack, double tau) =>
        t < 0 ? 0 : t < attack ? t / attack : Math.Exp(-(t - attack) / tau);

    /// <summary>Rises and falls smoothly (raised sine) over <paramref name="length"/> seconds, peaking at <paramref name="peakAt"/> (0..1).</summary>
    public static double Swell(double t, double length, double peakAt = 0.5)
    {
        if (t <= 0 || t >= length)
            return 0;
        var u = t / length;
        var phase = u < peakAt ? u / peakAt * 0.5 : 0.5 + (u - peakAt) / (1 - peakAt) * 0.5;
        return 0.5 - 0.5 * Math.Cos(phase * 2 * Math.PI);
    }

    /// <summary>Attack, hold at full level, release; all in seconds.</summary>
    public static double AttackRelease(double t, double attack, double length, double release)
    {
        if (t <= 0 || t >= length)
            return 0;
        if (t < attack)
            return t / attack;
        return t > length - release ? (length - t) / release : 1;
    }

    /// <summary>Fades the last <paramref name="seconds"/> out to silence, so a sound cut short ends without a click.</summary>
    public static float[] FadeOut(float[] x, double seconds = 0.01)
    {
        var n = Math.Min(x.Length, Dsp.Samples(seconds));
        for (var i = 0; i < n; i++)
            x[x.Length - 1 - i] *= (float)i / n;
        return x;
    }

    public static float[] Apply(float[] x, Func<double, double> gainAtSeconds)
    {
        for (var i = 0; i < x.Length; i++)
            x[i] *= (float)gainAtSeconds(Dsp.Seconds(i));
        return x;
    }
}
