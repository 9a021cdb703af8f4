using Pellworth.Engine;

namespace Pellworth.Game.Sounds;

/// <summary>The bat cutting the air and missing: a band of noise sweeping up and down as the swing passes.</summary>
internal static class BatSwish
{
    public static AudioClip Build(string name, int seed, double seconds, double topHz)
    {
        var random = new Random(seed);
        var x = Percussion.Whoosh(random, seconds, t => 350 + (topHz - 350) * Envelope.Swell(t, seconds, 0.55), 2.2, 0.55);
        return Dsp.Mono(name, Dsp.Normalize(Filter.HighPass(x, 200), 0.8f));
    }
}
