namespace Pellworth.Game.Sounds;

/// <summary>
/// Many voices at once: each a buzzing source with its own pitch contour, level contour and place in the
/// stereo field; all of them then pass through one vowel, so the cost does not grow with the crowd.
/// </summary>
internal static class CrowdVoices
{
    private const int ControlStep = 32;

    /// <summary>Shape of one voice: pitch factor and level (0..1) at a time (s) from the voice's start.</summary>
    public delegate (double PitchFactor, double Level) Contour(double t);

    public static StereoBuffer Render(Random random, double seconds, int voices, double lowestHz, double highestHz,
        Vowel vowel, Func<Random, (double Start, double Length, Contour Contour)> voice)
    {
        var sources = new StereoBuffer(seconds);
        for (var v = 0; v < voices; v++)
        {
            var (start, length, contour) = voice(random);
            var hz = random.Between(lowestHz, highestHz);
            var vibratoHz = random.Between(4, 7);
            var phase = random.NextDouble();
            var breath = new XorShift((uint)random.Next());
            var source = new float[Dsp.Samples(length)];
            // Pitch and level move slowly: work them out once a control step and glide between.
            var (pitch, level) = contour(0);
            for (var block = 0; block < source.Length; block += ControlStep)
            {
                var t = Dsp.Seconds(block + ControlStep);
                var (nextPitch, nextLevel) = contour(t);
                var vibrato = 1 + 0.015 * Math.Sin(2 * Math.PI * vibratoHz * t);
                for (var i = 0; i < ControlStep && block + i < source.Length; i++)
                {
                    var u = (double)i / ControlStep;
                    phase += hz * (pitch + (nextPitch - pitch) * u) * vibrato / Dsp.SampleRate;
                    var buzz = 2 * (phase - Math.Floor(phase)) - 1;
                    source[block + i] = (float)((level + (nextLevel - level) * u) * (0.8 * buzz + 0.35 * breath.Next()));
                }
                (pitch, level) = (nextPitch, nextLevel);
            }
            sources.Add(source, start, random.Between(-0.9, 0.9), 1f);
        }
        sources.Map(channel => Filter.Formants(channel, vowel.Centres, vowel.Gains, 4));
        return sources;
    }
}
