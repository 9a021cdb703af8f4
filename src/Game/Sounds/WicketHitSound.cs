using Pellworth.Engine;

namespace Pellworth.Game.Sounds;

/// <summary>Bowled: a hollow knock on the stumps, a second stump struck, and the bails clattering off.</summary>
internal static class WicketHitSound
{
    public static AudioClip Build(string name)
    {
        var random = new Random(233);
        var x = Dsp.Silence(0.9);
        Dsp.Add(x, Percussion.Knock(520, 0.09, 0.6, [1, 2.75, 5.1]), 0, 0.9f);
        Dsp.Add(x, Filter.LowPass(Percussion.Crack(random, 0.01, 300, 0.08), 5000), 0, 0.5f);
        Dsp.Add(x, Percussion.Knock(610, 0.07, 0.5, [1, 2.75, 5.1]), 0.045, 0.5f);
        double[] bails = [0.11, 0.19, 0.26, 0.37];
        for (var b = 0; b < bails.Length; b++)
            Dsp.Add(x, Percussion.Knock(2600 + 500 * b, 0.012, 0.06, [1, 1.6]), bails[b], 0.35f * (float)Math.Pow(0.75, b));
        return Dsp.Mono(name, Dsp.Normalize(x, 0.9f));
    }
}
