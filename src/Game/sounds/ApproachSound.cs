using Pellworth.Engine;

namespace Pellworth.Game.Sounds;

/// <summary>
/// A delivery at pitch 1: the bowler's run-up (accelerating footfalls over a rumble), the release, the bounce,
/// the ball's rush and, exactly <see cref="ArrivalSeconds"/> after the start, its arrival at the bat: the one
/// sharp transient of the clip, the moment the player strikes to.
/// </summary>
internal static class ApproachSound
{
    public const double ArrivalSeconds = 1.50;
    public const double ReleaseSeconds = 0.95;
    public const double BounceSeconds = 1.18;
    private const double LengthSeconds = 1.80;

    public static AudioClip Build(string name, ApproachCharacter character)
    {
        var random = new Random(character.Seed);
        var x = Dsp.Silence(LengthSeconds);
        AddRunUp(x, random, character);
        AddRelease(x, random);
        AddBounce(x, random, character);
        AddFlight(x, random, character);
        AddArrival(x, random, character);
        return Dsp.Mono(name, Dsp.Normalize(Envelope.FadeOut(x, 0.05), 0.95f));
    }

    private static void AddRunUp(float[] x, Random random, ApproachCharacter character)
    {
        var strides = character.Strides;
        for (var s = 0; s < strides.Length; s++)
        {
            // Soft soles on turf: a 4 ms onset, so no footfall is as sharp as the arrival.
            var step = Filter.LowPass(Percussion.Crack(random, 0.018, 40, 0.12), character.FootfallHz);
            Envelope.Apply(Dsp.Normalize(step, 1f), t => Math.Min(1, t / 0.004));
            var body = Percussion.Thud(110, 60, 0.035, 0.12);
            var gain = 0.10f + 0.18f * s / (strides.Length - 1);
            Dsp.Add(x, step, strides[s], gain);
            Dsp.Add(x, body, strides[s], gain * 0.8f);
        }
        var rumble = Filter.LowPass(Noise.White(1.0, random), 140);
        Dsp.Normalize(rumble, 1f);
        Dsp.Add(x, Envelope.Apply(rumble, t => Envelope.Swell(t, 1.0, 0.85)), 0.0, 0.12f);
    }

    private static void AddRelease(float[] x, Random random) =>
        Dsp.Add(x, Percussion.Whoosh(random, 0.2, t => 500 + 9000 * t, 1.5, 0.7), ReleaseSeconds - 0.03, 0.10f);

    private static void AddBounce(float[] x, Random random, ApproachCharacter character)
    {
        var knock = Percussion.Knock(character.BounceHz, 0.03, 0.15);
        var thump = Percussion.Thud(180, 90, 0.04, 0.15);
        var grit = Filter.LowPass(Percussion.Crack(random, 0.006, 300, 0.05), 3000);
        Dsp.Add(x, knock, BounceSeconds, 0.22f);
        Dsp.Add(x, thump, BounceSeconds, 0.25f);
        Dsp.Add(x, grit, BounceSeconds, 0.15f);
    }

    private static void AddFlight(float[] x, Random random, ApproachCharacter character)
    {
        // After the bounce the ball comes on, louder and brighter, and is cut at the bat.
        var length = ArrivalSeconds - BounceSeconds;
        var rush = Filter.BandPass(Noise.White(length, random), t => 1500 + 4000 * t / length, 2);
        Dsp.Normalize(rush, 1f);
        Envelope.Apply(rush, t => Math.Pow(t / length, 2));
        Dsp.Add(x, rush, BounceSeconds, 0.10f);
        if (!character.Whistles)
            return;
        var whistling = ArrivalSeconds - ReleaseSeconds;
        var whistle = Oscillator.Tone(whistling, t => 800 + 800 * t / whistling);
        Envelope.Apply(whistle, t => 0.3 + 0.7 * Math.Pow(t / whistling, 1.5));
        Dsp.Add(x, whistle, ReleaseSeconds, 0.12f);
    }

    private static void AddArrival(float[] x, Random random, ApproachCharacter character)
    {
        // Kept below 8 kHz, so a player resampling at a high pitch does not smooth the transient away.
        var crack = Dsp.Normalize(Filter.LowPass(Percussion.Crack(random, 0.008, 1200, 0.12), 7000), 1f);
        var ring = Percussion.Knock(character.ArrivalRingHz, character.RingSeconds, 0.3, [1, 2.1, 3.9]);
        var body = Percussion.Thud(300, 150, 0.03, 0.2);
        Dsp.Add(x, crack, ArrivalSeconds, 1.0f);
        Dsp.Add(x, ring, ArrivalSeconds, 0.5f);
        Dsp.Add(x, body, ArrivalSeconds, 0.45f);
    }
}
