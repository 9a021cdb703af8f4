using Pellworth.Engine;

namespace Pellworth.Game.Sounds;

/// <summary>
/// A delivery at pitch 1: the ball's rush from the first moment, rising and brightening as the ball comes on, over
/// the bowler's run-up (accelerating footfalls over a rumble), the release, the bounce and, exactly
/// <see cref="ArrivalSeconds"/> after the start, its arrival at the bat: the one sharp transient of the clip, the
/// moment the player strikes to.
/// </summary>
internal static class ApproachSound
{
    public const double ArrivalSeconds = 1.50;
    public const double ReleaseSeconds = 0.95;
    public const double BounceSeconds = 1.18;
    private const double LengthSeconds = 1.80;

    // The rush (RMS, before the clip is scaled to its peak) rises by 11 dB from its first moment to the arrival:
    // loud enough from the start to be the loudest sound of its side in the mix, low enough at the end for the
    // arrival to stand 12 dB above it.
    private const double RushStart = 0.07;
    private const double RushEnd = 0.25;

    // The rush falls away in the last 40 ms, so the arrival stands out of it, and is gone 20 ms after it.
    private const double BreathSeconds = 0.04;
    private const double BreathDepth = 0.7;
    private const double CutSeconds = 0.02;

    // The arrival is driven this far into a soft ceiling: dense, and loud for its peak.
    private const float ArrivalDrive = 3.5f;

    public static AudioClip Build(string name, ApproachCharacter character)
    {
        var random = new Random(character.Seed);
        var x = Dsp.Silence(LengthSeconds);
        AddRush(x, random, character);
        AddRunUp(x, random, character);
        AddRelease(x, random);
        AddBounce(x, random, character);
        AddArrival(x, random, character);
        return Dsp.Mono(name, Dsp.Normalize(Envelope.FadeOut(x, 0.05), 0.95f));
    }

    /// <summary>Loudness of the rush (0..1 of <see cref="RushEnd"/>) at a time in seconds.</summary>
    private static double RushLevel(double t)
    {
        var rise = RushStart / RushEnd * Math.Pow(RushEnd / RushStart, Math.Min(1, t / ArrivalSeconds));
        var onset = Math.Min(1, t / 0.01);
        var toArrival = ArrivalSeconds - t;
        var shape = toArrival >= BreathSeconds ? 1
            : toArrival >= 0 ? 1 - BreathDepth * (1 - toArrival / BreathSeconds)
            : (1 - BreathDepth) * Math.Max(0, 1 + toArrival / CutSeconds);
        return rise * onset * shape;
    }

    private static void AddRush(float[] x, Random random, ApproachCharacter character)
    {
        var rush = character.Rush;
        var length = ArrivalSeconds + CutSeconds;
        Func<double, double> centre = t => rush.FromHz * Math.Pow(rush.ToHz / rush.FromHz, Math.Min(1, t / ArrivalSeconds));
        // Two band passes in a row: steep skirts, so each side's band keeps its own brightness.
        var band = Filter.BandPass(Filter.BandPass(Noise.White(length, random), centre, rush.Q), centre, rush.Q);
        Dsp.Limit(Dsp.NormalizeRms(band, 1f), 2.2f);
        var spin = 0.0;
        for (var i = 0; i < band.Length; i++)
        {
            var t = Dsp.Seconds(i);
            var u = Math.Min(1, t / ArrivalSeconds);
            spin += (rush.FlutterFromHz + (rush.FlutterToHz - rush.FlutterFromHz) * u) / Dsp.SampleRate;
            var flutter = 1 - rush.FlutterDepth * (0.5 + 0.5 * Math.Cos(2 * Math.PI * spin));
            band[i] *= (float)(RushEnd * RushLevel(t) * flutter);
        }
        Dsp.Add(x, band, 0);
        if (!character.Whistles)
            return;
        var whistle = Oscillator.Tone(length, t => 700 + 800 * Math.Min(1, t / ArrivalSeconds));
        Envelope.Apply(whistle, RushLevel);
        Dsp.Add(x, whistle, 0, (float)(RushEnd * 0.8));
    }

    private static void AddRunUp(float[] x, Random random, ApproachCharacter character)
    {
        var strides = character.Strides;
        for (var s = 0; s < strides.Length; s++)
        {
            // Soft soles on turf: a 6 ms onset, so no footfall is as sharp as the arrival.
            var step = Filter.LowPass(Percussion.Crack(random, 0.018, 40, 0.12), character.FootfallHz);
            Envelope.Apply(Dsp.Normalize(step, 1f), t => Math.Min(1, t / 0.006));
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

    private static void AddArrival(float[] x, Random random, ApproachCharacter character)
    {
        // Kept below 8 kHz, so a player resampling at a high pitch does not smooth the transient away.
        var crack = Dsp.Normalize(Filter.LowPass(Percussion.Crack(random, 0.008, 1200, 0.12), 7000), 1f);
        var ring = Percussion.Knock(character.ArrivalRingHz, character.RingSeconds, 0.3, [1, 2.1, 3.9]);
        var body = Percussion.Thud(300, 150, 0.03, 0.2);
        var arrival = new float[crack.Length];
        Dsp.Add(arrival, crack, 0, 1.0f);
        Dsp.Add(arrival, ring, 0, 0.5f);
        Dsp.Add(arrival, body, 0, 0.45f);
        Dsp.Scale(arrival, ArrivalDrive);
        Dsp.Add(x, Dsp.Limit(arrival, 1f), ArrivalSeconds);
    }
}
