using Pellworth.Engine;

namespace Pellworth.Game.Sounds;

/// <summary>A stroke along the turf: a duller crack, then the ball bouncing lower and rolling away through the grass.</summary>
internal static class HitAlongTheGround
{
    public static AudioClip Build(string name)
    {
        var random = new Random(223);
        var x = Dsp.Silence(1.3);
        Dsp.Add(x, Filter.LowPass(Percussion.Crack(random, 0.008, 600, 0.1), 4000), 0, 0.8f);
        Dsp.Add(x, Percussion.Knock(850, 0.035, 0.3), 0, 0.6f);
        double[] bounces = [0.22, 0.40, 0.54, 0.64, 0.71];
        for (var b = 0; b < bounces.Length; b++)
            Dsp.Add(x, Percussion.Thud(160, 90, 0.03, 0.12), bounces[b], 0.45f * (float)Math.Pow(0.7, b));
        var grass = Filter.BandPass(Noise.White(1.1, random), 900, 0.8);
        Dsp.Normalize(grass, 1f);
        Envelope.FadeOut(Envelope.Apply(grass, t => Envelope.AttackDecay(t, 0.15, 0.35)), 0.1);
        Dsp.Add(x, grass, 0.2, 0.14f);
        return Dsp.Mono(name, Dsp.Normalize(x, 0.9f));
    }
}
