using Pellworth.Engine;

namespace Pellworth.Game.Sounds;

/// <summary>A dead bat: the ball smothered with a short, low, padded thump and no ring.</summary>
internal static class BlockSound
{
    public static AudioClip Build(string name)
    {
        var random = new Random(229);
        var x = Dsp.Silence(0.35);
        Dsp.Add(x, Percussion.Thud(240, 120, 0.05, 0.3), 0, 1f);
        Dsp.Add(x, Filter.LowPass(Percussion.Crack(random, 0.012, 60, 0.1), 700), 0, 0.6f);
        Dsp.Add(x, Percussion.Knock(420, 0.02, 0.15), 0, 0.25f);
        return Dsp.Mono(name, Dsp.Normalize(x, 0.85f));
    }
}
