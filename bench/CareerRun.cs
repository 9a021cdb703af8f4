namespace Pellworth.Bench;

/// <summary>What one benchmarked career came to: its end, its length in game seconds and the wall seconds it took.</summary>
internal sealed record CareerRun(string Outcome, int Balls, double GameSeconds, double WallSeconds, int FinalScore)
{
    public double SpeedUp => GameSeconds / WallSeconds;

    public override string ToString() =>
        $"{Outcome} in {Balls} balls, {GameSeconds / 60:0.0} min of play (final score {FinalScore}); " +
        $"played in {WallSeconds:0.00} s, {SpeedUp:N0} times faster than real time";
}
