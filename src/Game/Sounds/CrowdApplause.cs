using Pellworth.Engine;

namespace Pellworth.Game.Sounds;

/// <summary>A polite run or two: hands clapping, each clapper at their own rate, dying away; a few claps on a school field, a wash in a stadium.</summary>
internal static class CrowdApplause
{
    public static AudioClip Build(string name, CrowdLevel level)
    {
        var size = CrowdSize.Of(level);
        var random = new Random(441 + (int)level);
        var seconds = 1.8 * size.Length + 0.6;
        var hands = new StereoBuffer(seconds);
        for (var c = 0; c < size.Clappers; c++)
        {
            var pan = random.Between(-0.9, 0.9);
            var centre = random.Between(900, 2600);
            var interval = random.Between(0.14, 0.24);
            var stop = random.Between(0.6, 1.0) * (seconds - 0.1);
            for (var t = random.Between(0, 0.2); t < stop; t += interval * random.Between(0.9, 1.1))
            {
                var clap = Filter.BandPass(Noise.White(0.04, random), centre, 1.8);
                Dsp.Normalize(clap, 1f);
                Envelope.Apply(clap, u => Envelope.Decay(u, 0.006));
                hands.Add(clap, t, pan, (float)(1 - 0.7 * t / seconds));
            }
        }
        Dsp.Normalize(hands.Left, hands.Right, 0.85f);
        return Dsp.Stereo(name, hands.Left, hands.Right);
    }
}
