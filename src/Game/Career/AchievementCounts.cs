namespace Pellworth.Game.Career;

/// <summary>What the achievements have counted of a level, kept in the career's save: strokes of 4 and of 6, and whether it is all played blind.</summary>
public readonly record struct AchievementCounts(int Fours, int Sixes, bool Blind);
