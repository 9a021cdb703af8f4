using Pellworth.Engine;

namespace Pellworth.Game.Sounds;

/// <summary>
/// The ground's background, a seamless stereo loop: a school field (a few children, birds, wind), a county
/// ground (a murmuring crowd, stray claps) or an international stadium (a roar, a chanting drum).
/// </summary>
internal static class CrowdAmbience
{
    private const double FadeSeconds = 1.0;

    public static AudioClip Build(string name, CrowdLevel level)
    {
        var random = new Random(461 + (int)level);
        var (loopSeconds, scene) = level switch
        {
            CrowdLevel.School => (9.0, School(random, 9.0 + FadeSeconds)),
            CrowdLevel.Domestic => (7.5, Domestic(random, 7.5 + FadeSeconds)),
            _ => (8.0, International(random, 8.0 + FadeSeconds)),
        };
        var loop = Dsp.Samples(loopSeconds);
        var left = Dsp.FoldIntoLoop(scene.Left, loop);
        var right = Dsp.FoldIntoLoop(scene.Right, loop);
        Dsp.Normalize(left, right, level == CrowdLevel.International ? 0.9f : 0.6f);
        return Dsp.Stereo(name, left, right);
    }

    /// <summary>Voices talking in short syllables, each starting before the buffer so it is busy from the first sample.</summary>
    private static StereoBuffer Babble(Random random, double seconds, int voices, double lowHz, double highHz) =>
        CrowdVoices.Render(random, seconds, voices, lowHz, highHz, Vowel.Murmur, r =>
        {
            var syllable = r.Between(0.12, 0.25);
            var length = seconds + 1;
            return (r.Between(-1, 0), length, t =>
            {
                // A fixed hash of the syllable's number decides whether the voice speaks or pauses in it.
                var n = Math.Floor(t / syllable);
                var talking = Math.Abs(Math.Sin(n * 12.9898 + syllable * 78.233)) > 0.35;
                return (1 + 0.1 * Math.Sin(t * 3), talking ? Envelope.Swell(t - n * syllable, syllable) : 0);
            }
            );
        });

    private static StereoBuffer School(Random random, double seconds)
    {
        var scene = Babble(random, seconds, 4, 240, 420);
        Dsp.Scale(scene.Left, 0.5f);
        Dsp.Scale(scene.Right, 0.5f);
        var wind = Filter.LowPass(Noise.White(seconds, random), 350);
        Dsp.Normalize(wind, 0.25f);
        scene.Add(wind, 0, -0.3);
        for (var t = random.Between(0, 0.5); t < seconds; t += random.Between(0.25, 0.9))
        {
            var top = random.Between(3200, 4800);
            var chirp = Oscillator.Tone(0.07, u => top - 1200 * u / 0.07);
            Envelope.Apply(chirp, u => Envelope.Swell(u, 0.07, 0.3));
            scene.Add(chirp, t, random.Between(-1, 1), 0.35f);
        }
        return scene;
    }

    private static StereoBuffer Domestic(Random random, double seconds)
    {
        var scene = Babble(random, seconds, 30, 100, 280);
        var bed = Filter.LowPass(Noise.White(seconds, random), 900);
        Dsp.Normalize(bed, Dsp.Peak(scene.Left) * 0.25f);
        scene.Add(bed, 0, 0.2);
        for (var t = random.Between(0, 1); t < seconds; t += random.Between(0.4, 1.5))
        {
            var clap = Filter.BandPass(Noise.White(0.04, random), random.Between(1000, 2200), 1.8);
            Dsp.Normalize(clap, Dsp.Peak(scene.Left) * 0.4f);
            scene.Add(Envelope.Apply(clap, u => Envelope.Decay(u, 0.006)), t, random.Between(-0.8, 0.8));
        }
        return scene;
    }

    private static StereoBuffer International(Random random, double seconds)
    {
        var scene = Babble(random, seconds, 70, 90, 320);
        var roarLeft = Filter.BandPass(Noise.White(seconds, random), 700, 0.5);
        var roarRight = Filter.BandPass(Noise.White(seconds, random), 700, 0.5);
        var level = Dsp.Peak(scene.Left);
        Dsp.Normalize(roarLeft, level * 0.8f);
        Dsp.Normalize(roarRight, level * 0.8f);
        scene.Add(roarLeft, 0, -1);
        scene.Add(roarRight, 0, 1);
        // A drum in the stands, two beats a second: boom, boom, boom, rest; its 2 s bar divides the loop.
        for (var beat = 0; beat * 0.5 < seconds; beat++)
        {
            if (beat % 4 == 3)
                continue;
            scene.Add(Percussion.Thud(120, 65, 0.09, 0.4), beat * 0.5, 0.4, level * 1.2f);
        }
        return scene;
    }
}
