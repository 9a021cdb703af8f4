using Pellworth.Engine;

namespace Pellworth.Game.Sounds;

/// <summary>A big hit: voices leap up in pitch into a long "yeah", over a roar of breath; bigger grounds cheer longer.</summary>
internal static class CrowdCheer
{
    public static AudioClip Build(string name, CrowdLevel level)
    {
        var size = CrowdSize.Of(level);
        var random = new Random(401 + (int)level);
        var seconds = 1.6 * size.Length + 0.4;
        var crowd = CrowdVoices.Render(random, seconds, size.Voices, size.LowestHz, size.HighestHz, Vowel.Ah, r =>
        {
            var length = r.Between(0.7, 1.0) * (seconds - 0.3);
            return (r.Between(0, 0.25), length, t => (0.85 + 0.4 * Math.Min(1, t / 0.25), Envelope.Swell(t, length, 0.2)));
        });
        var roar = Filter.BandPass(Noise.White(seconds, random), 1000, 0.7);
        Dsp.Normalize(roar, 1f);
        Envelope.Apply(roar, t => Envelope.Swell(t, seconds, 0.2));
        crowd.Add(roar, 0, 0, 0.04f * size.Voices / 10f);
        Dsp.Normalize(crowd.Left, crowd.Right, 0.9f);
        return Dsp.Stereo(name, crowd.Left, crowd.Right);
    }
}
