/*
 * Renders one groan per crowd level from a fixed seed, with ground size setting its length and
 * number of voices.
 */
using Pellworth.Engine;

namespace Pellworth.Game.Sounds;

/// <summary>Nothing scored: an "ohh" whose pitch sags as it dies away.</summary>
internal static class CrowdGroan
{
    public static AudioClip Build(string name, CrowdLevel level)
    {
        var size = CrowdSize.Of(level);
        var random = new Random(421 + (int)level);
        var seconds = 1.1 * size.Length + 0.4;
        var crowd = CrowdVoices.Render(random, seconds, size.Voices, size.LowestHz * 0.9, size.HighestHz * 0.8, Vowel.Oh, r =>
        {
            // Latest start plus longest voice is 0.12 + (seconds - 0.15), so each voice ends at
            // least 0.03 s before the buffer does.
            var length = r.Between(0.75, 1.0) * (seconds - 0.15);
            return (r.Between(0, 0.12), length, t => (1.1 - 0.35 * t / length, Envelope.Swell(t, length, 0.3)));
        });
        Dsp.Normalize(crowd.Left, crowd.Right, 0.85f);
        return Dsp.Stereo(name, crowd.Left, crowd.Right);
    }
}
