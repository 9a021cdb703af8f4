namespace Pellworth.Game.Sounds;

/// <summary>Struck sounds shared by the match effects: thuds, cracks of wood, knocks.</summary>
internal static class Percussion
{
    /// <summary>A body blow: a sine whose pitch drops from <paramref name="fromHz"/> to <paramref name="toHz"/>, decaying with <paramref name="tau"/> s.</summary>
    public static float[] Thud(double fromHz, double toHz, double tau, double seconds = 0.4)
    {
        var x = Oscillator.Tone(seconds, t => toHz + (fromHz - toHz) * Math.Exp(-t / (tau * 0.5)));
        return Envelope.FadeOut(Envelope.Apply(x, t => Envelope.AttackDecay(t, 0.002, tau)));
    }

    /// <summary>A sharp crack: high-passed noise with a fast decay (s), starting at full level on its first sample.</summary>
    public static float[] Crack(Random random, double tau, double highPassHz, double seconds = 0.15)
    {
        var x = Filter.HighPass(Noise.White(seconds, random), highPassHz);
        Dsp.Normalize(x, 1f);
        return Envelope.FadeOut(Envelope.Apply(x, t => Envelope.Decay(t, tau)));
    }

    /// <summary>A knock on wood: a few resonances at <paramref name="ratios"/> × <paramref name="hz"/>, the higher ones dying faster.</summary>
    public static float[] Knock(double hz, double tau, double seconds = 0.4, double[]? ratios = null)
    {
        ratios ??= [1, 2.32, 4.25, 6.63];
        var gains = ratios.Select((_, i) => 1.0 / (i + 1)).ToArray();
        var decays = ratios.Select((_, i) => tau / (1 + i * 0.8)).ToArray();
        return Envelope.FadeOut(Oscillator.Partials(seconds, hz, ratios, gains, decays));
    }

    /// <summary>Band-passed noise whose centre moves over time: the rush of air past a bat or a ball.</summary>
    public static float[] Whoosh(Random random, double seconds, Func<double, double> centreAt, double q, double peakAt = 0.5)
    {
        var x = Filter.BandPass(Noise.White(seconds, random), centreAt, q);
        Dsp.Normalize(x, 1f);
        return Envelope.Apply(x, t => Envelope.Swell(t, seconds, peakAt));
    }
}
