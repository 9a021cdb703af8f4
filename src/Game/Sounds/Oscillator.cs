namespace Pellworth.Game.Sounds;

/// <summary>Tones whose frequency may glide: the phase is accumulated sample by sample, so glides stay smooth.</summary>
internal static class Oscillator
{
    public static float[] Tone(double seconds, Func<double, double> frequencyAt, Waveform shape = Waveform.Sine, double startPhase = 0)
    {
        var x = Dsp.Silence(seconds);
        var phase = startPhase;
        for (var i = 0; i < x.Length; i++)
        {
            x[i] = (float)Shape(phase - Math.Floor(phase), shape);
            phase += frequencyAt(Dsp.Seconds(i)) / Dsp.SampleRate;
        }
        return x;
    }

    public static float[] Tone(double seconds, double frequency, Waveform shape = Waveform.Sine) =>
        Tone(seconds, _ => frequency, shape);

    /// <summary>A sum of sine partials at <paramref name="ratios"/> × the fundamental, each decaying with its own time constant (s).</summary>
    public static float[] Partials(double seconds, double fundamental, double[] ratios, double[] gains, double[] decays)
    {
        var x = Dsp.Silence(seconds);
        for (var p = 0; p < ratios.Length; p++)
        {
            var w = 2 * Math.PI * fundamental * ratios[p] / Dsp.SampleRate;
            for (var i = 0; i < x.Length; i++)
                x[i] += (float)(gains[p] * Math.Sin(w * i) * Envelope.Decay(Dsp.Seconds(i), decays[p]));
        }
        return x;
    }

    private static double Shape(double cycle, Waveform shape) => shape switch
    {
        Waveform.Sine => Math.Sin(2 * Math.PI * cycle),
        Waveform.Triangle => 1 - 4 * Math.Abs(cycle - 0.5),
        Waveform.Saw => 2 * cycle - 1,
        _ => cycle < 0.5 ? 1 : -1,
    };
}
