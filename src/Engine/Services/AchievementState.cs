namespace Pellworth.Engine;

/// <summary>
/// One achievement of the signed-in player. <see cref="TotalSteps"/> is 1 for an achievement unlocked at once and
/// the step count for an incremental one.
/// </summary>
public sealed record AchievementState(string Id, bool Completed, int CurrentSteps, int TotalSteps);
