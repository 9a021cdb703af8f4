using Pellworth.Engine;

namespace Pellworth.Game.Sounds;

/// <summary>A full, lofted stroke: a loud crack of willow, then the ball's rush fading and falling as it flies away.</summary>
internal static class HitInTheAir
{
    public static AudioClip Build(string name)
    {
        var random = new Random(211);
        var x = Dsp.Silence(1.1);
        Dsp.Add(x, Percussion.Crack(random, 0.006, 1500, 0.1), 0, 1f);
        Dsp.Add(x, Percussion.Knock(1300, 0.03, 0.3, [1, 2.23, 3.6]), 0, 0.6f);
        var away = Filter.BandPass(Noise.White(1.0, random), t => 3200 - 1800 * t, 3);
        Dsp.Normalize(away, 1f);
        Envelope.Apply(away, t => Envelope.AttackDecay(t, 0.05, 0.3));
        Dsp.Add(x, away, 0.02, 0.25f);
        return Dsp.Mono(name, Dsp.Normalize(x, 0.95f));
    }
}
