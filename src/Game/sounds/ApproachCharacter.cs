namespace Pellworth.Game.Sounds;

/// <summary>
/// What sets one approach sound apart: the bowler's footfall brightness (Hz), the bounce's pitch (Hz),
/// the ring of the arrival (Hz) and how long it rings (s), whether the ball whistles in flight, and the strides of the run-up (s).
/// </summary>
internal sealed record ApproachCharacter(int Seed, double FootfallHz, double BounceHz, double ArrivalRingHz, double RingSeconds, bool Whistles, double[] Strides)
{
    // Seven strides, each shorter than the one before, ending at the delivery stride.
    private static readonly double[] QuickStrides = [0.02, 0.20, 0.36, 0.50, 0.63, 0.75, 0.87];

    // Five long, heavy strides of a fast bowler.
    private static readonly double[] HeavyStrides = [0.05, 0.28, 0.49, 0.68, 0.86];

    // Sides: footfalls and bounce a little darker on the left, brighter on the right, so one ear alone can tell them.
    public static readonly ApproachCharacter Left = new(Seed: 101, FootfallHz: 420, BounceHz: 620, ArrivalRingHz: 1150, RingSeconds: 0.05, Whistles: false, QuickStrides);
    public static readonly ApproachCharacter Right = new(Seed: 101, FootfallHz: 640, BounceHz: 780, ArrivalRingHz: 1150, RingSeconds: 0.05, Whistles: false, QuickStrides);

    // Straight at the stumps: a heavier run-up, a ball whistling from the release and a higher, longer-ringing arrival.
    public static readonly ApproachCharacter Middle = new(Seed: 303, FootfallHz: 300, BounceHz: 520, ArrivalRingHz: 1700, RingSeconds: 0.12, Whistles: true, HeavyStrides);
}
