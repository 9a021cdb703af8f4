namespace Pellworth.Game.Match;

/// <summary>The timing of a batch's strokes at balls from one side: how many, their average and spread, in milliseconds (negative early).</summary>
public readonly record struct SideTiming(SpawnPosition Side, int Strokes, int AverageMs, int SpreadMs);
