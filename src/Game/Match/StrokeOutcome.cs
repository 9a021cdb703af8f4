namespace Pellworth.Game.Match;

/// <summary>
/// A stroke as the match controller judged it, once, when the bat swung: the game modes read this record and never
/// judge the stroke again. Times are seconds after the delivery.
/// </summary>
/// <param name="Side">The lane the bat swung into.</param>
/// <param name="Runs">Runs scored: those of the band the stroke fell in when it was in the ball's lane, else 0.</param>
/// <param name="JudgedTime">When the stroke was judged (<see cref="CricketManager.JudgedTime"/>).</param>
/// <param name="ArrivalTime">The perfect moment: the centre of the six-run band, where the approach sound arrives.</param>
/// <param name="TooFast">Without runs on timing: the stroke came before the window (true) or after it (false).</param>
/// <param name="FailReason">Success, or why the stroke missed.</param>
public sealed record StrokeOutcome(SpawnPosition Side, int Runs, float JudgedTime, float ArrivalTime, bool TooFast, FailReason FailReason)
{
    /// <summary>Milliseconds, rounded, the stroke came after the perfect moment; negative when it came before.</summary>
    public int OffsetMs => StrokeTimingCalibration.LatenessMs(JudgedTime, ArrivalTime);
}
