namespace Pellworth.Engine;

/// <summary>Resumes on the first tick whose real time is at or after the yield time plus <see cref="Seconds"/>.</summary>
public sealed record WaitForSecondsRealtime(double Seconds);
