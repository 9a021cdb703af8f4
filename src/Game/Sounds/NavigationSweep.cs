using Pellworth.Engine;

namespace Pellworth.Game.Sounds;

/// <summary>Going into a menu: a breath of air and a tone sweeping up; going back: the same sweeping down, and darker.</summary>
internal static class NavigationSweep
{
    public static AudioClip Forward(string name) => Build(name, 37, 0.26, 500, 1000, 600, 4000, 0.7);

    public static AudioClip Back(string name) => Build(name, 41, 0.2, 700, 350, 2500, 400, 0.3);

    private static AudioClip Build(string name, int seed, double seconds, double fromHz, double toHz, double airFromHz, double airToHz, double peakAt)
    {
        var random = new Random(seed);
        var air = Percussion.Whoosh(random, seconds, t => airFromHz + (airToHz - airFromHz) * t / seconds, 2, peakAt);
        var tone = Oscillator.Tone(seconds, t => fromHz * Math.Pow(toHz / fromHz, t / seconds));
        Envelope.Apply(tone, t => Envelope.Swell(t, seconds, peakAt));
        var x = Dsp.Silence(seconds);
        Dsp.Add(x, air, 0, 0.5f);
        Dsp.Add(x, tone, 0, 0.4f);
        return Dsp.Mono(name, Dsp.Normalize(x, 0.7f));
    }
}
