namespace Pellworth.Game.Sounds;

/// <summary>The few voices the game's music is played on; each note is a buffer of its own length (s).</summary>
internal static class Instrument
{
    /// <summary>Marimba-like: a fundamental and a fourth harmonic, both decaying.</summary>
    public static float[] Mallet(double hz, double seconds = 0.8) =>
        Soften(Oscillator.Partials(seconds, hz, [1, 4, 10], [1, 0.35, 0.08], [0.35, 0.08, 0.02]));

    /// <summary>A soft pluck: triangle with a quick decay and a low pass.</summary>
    public static float[] Pluck(double hz, double seconds = 0.6)
    {
        var x = Filter.LowPass(Oscillator.Tone(seconds, hz, Waveform.Triangle), 3000);
        return Envelope.FadeOut(Envelope.Apply(x, t => Envelope.AttackDecay(t, 0.004, 0.18)));
    }

    /// <summary>A bell: inharmonic partials with long decays.</summary>
    public static float[] Bell(double hz, double seconds = 1.2) =>
        Soften(Oscillator.Partials(seconds, hz, [1, 2.76, 5.4, 8.93], [1, 0.5, 0.25, 0.12], [0.6, 0.3, 0.15, 0.08]));

    /// <summary>A sustained pad: two slightly detuned triangles, slow attack and release.</summary>
    public static float[] Pad(double hz, double seconds)
    {
        var a = Oscillator.Tone(seconds, hz * 0.997, Waveform.Triangle);
        var b = Oscillator.Tone(seconds, hz * 1.003, Waveform.Triangle);
        for (var i = 0; i < a.Length; i++)
            a[i] = 0.5f * (a[i] + b[i]);
        return Envelope.Apply(Filter.LowPass(a, 1800), t => Envelope.AttackRelease(t, seconds * 0.3, seconds, seconds * 0.4));
    }

    /// <summary>Brass-like: a saw whose brightness follows its loudness.</summary>
    public static float[] Brass(double hz, double seconds)
    {
        var x = Oscillator.Tone(seconds, t => hz * (1 + 0.004 * Math.Sin(2 * Math.PI * 5.5 * t)), Waveform.Saw);
        x = Filter.LowPass(x, t => 600 + 2400 * Math.Min(1, t / 0.08) * Math.Exp(-t / (seconds * 1.5)));
        return Envelope.Apply(x, t => Envelope.AttackRelease(t, 0.03, seconds, Math.Min(0.15, seconds * 0.4)));
    }

    /// <summary>A bright square lead for the jingles.</summary>
    public static float[] Chip(double hz, double seconds)
    {
        var x = Filter.LowPass(Oscillator.Tone(seconds, hz, Waveform.Square), 4000);
        return Envelope.FadeOut(Envelope.Apply(x, t => Envelope.AttackDecay(t, 0.003, seconds * 0.6)), 0.03);
    }

    /// <summary>A 2 ms fade in and a 10 ms fade out, so a note neither starts nor stops with a click.</summary>
    private static float[] Soften(float[] x) => Envelope.FadeOut(Envelope.Apply(x, t => Math.Min(1, t / 0.002)));
}
