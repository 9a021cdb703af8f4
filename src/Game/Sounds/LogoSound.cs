using Pellworth.Engine;

namespace Pellworth.Game.Sounds;

/// <summary>The start-up logo: a warm chord swelling up out of the dark, crowned with a bell when the logo is fully shown.</summary>
internal static class LogoSound
{
    public static AudioClip Build(string name)
    {
        const double seconds = 3.0;
        var x = Dsp.Silence(seconds);
        foreach (var midi in new[] { 45, 52, 57, 61, 64 })
        {
            var saw = Oscillator.Tone(seconds, Note.Hz(midi) * 1.002, Waveform.Saw);
            var opened = Filter.LowPass(saw, t => 200 + 2200 * Envelope.Swell(t, seconds, 0.4));
            Envelope.Apply(opened, t => Envelope.Swell(t, seconds, 0.35));
            Dsp.Add(x, opened, 0, 0.2f);
        }
        Dsp.Add(x, Instrument.Bell(Note.Hz(81), 1.6), 0.9, 0.5f);
        return Dsp.Mono(name, Dsp.Normalize(x, 0.8f));
    }
}
