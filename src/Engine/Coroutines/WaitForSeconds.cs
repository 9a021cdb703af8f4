namespace Pellworth.Engine;

/// <summary>Resumes on the first tick whose game time is at or after the yield time plus <see cref="Seconds"/>.</summary>
public sealed record WaitForSeconds(double Seconds);
