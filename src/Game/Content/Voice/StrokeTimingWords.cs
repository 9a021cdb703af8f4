namespace Pellworth.Game.Content.Voice;

/// <summary>
/// The variant of the <c>strokeWords</c> set that tells a stroke's timing by the scoring band it fell in: on time in the
/// six-run band, a little off in the four, off in the two, very off in the one, far off outside them.
/// </summary>
public static class StrokeTimingWords
{
    /// <summary>Variants of the set: on time, then early and late for each band further out.</summary>
    public const int Count = 9;

    /// <param name="runs">What the stroke's timing alone scores (0, 1, 2, 4 or 6).</param>
    /// <param name="late">The stroke came after the arrival.</param>
    public static int Variant(int runs, bool late) => runs switch
    {
        6 => 0,
        4 => late ? 2 : 1,
        2 => late ? 4 : 3,
        1 => late ? 6 : 5,
        _ => late ? 8 : 7,
    };
}
