namespace Pellworth.Game.Sounds;

/// <summary>
/// What sets one approach sound apart: the bowler's footfall brightness (Hz), the bounce's pitch (Hz), the ring of
/// the arrival (Hz) and how long it rings (s), whether the ball whistles, the strides of the run-up (s), and the
/// ball's rush.
/// </summary>
internal sealed record ApproachCharacter(int Seed, double FootfallHz, double BounceHz, double ArrivalRingHz, double RingSeconds, bool Whistles, double[] Strides, BallRush Rush)
{
    // Seven strides, each shorter than the one before, ending at the delivery stride.
    private static readonly double[] QuickStrides = [0.02, 0.20, 0.36, 0.50, 0.63, 0.75, 0.87];

    // Five long, heavy strides of a fast bowler.
    private static readonly double[] HeavyStrides = [0.05, 0.28, 0.49, 0.68, 0.86];

    // One ear alone tells the sides by timbre: the left ball is a low, slowly tumbling roar, the right ball a high,
    // fast-spinning hiss, low to high as on a keyboard.
    public static readonly ApproachCharacter Left = new(Seed: 101, FootfallHz: 420, BounceHz: 560, ArrivalRingHz: 1150, RingSeconds: 0.05, Whistles: false, QuickStrides,
        new BallRush(FromHz: 420, ToHz: 1100, Q: 1.6, FlutterFromHz: 5, FlutterToHz: 11, FlutterDepth: 0.55));

    public static readonly ApproachCharacter Right = new(Seed: 202, FootfallHz: 640, BounceHz: 820, ArrivalRingHz: 1150, RingSeconds: 0.05, Whistles: false, QuickStrides,
        new BallRush(FromHz: 2600, ToHz: 6000, Q: 1.4, FlutterFromHz: 14, FlutterToHz: 28, FlutterDepth: 0.3));

    // Straight at the stumps: a heavier run-up, a steady mid-band rush under a rising whistle, and a higher,
    // longer-ringing arrival.
    public static readonly ApproachCharacter Middle = new(Seed: 303, FootfallHz: 300, BounceHz: 520, ArrivalRingHz: 1700, RingSeconds: 0.12, Whistles: true, HeavyStrides,
        new BallRush(FromHz: 1100, ToHz: 2400, Q: 1.2, FlutterFromHz: 0, FlutterToHz: 0, FlutterDepth: 0));
}
