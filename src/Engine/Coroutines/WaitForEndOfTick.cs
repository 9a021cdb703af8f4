namespace Pellworth.Engine;

/// <summary>Resumes after LateUpdate of the current tick.</summary>
public sealed class WaitForEndOfTick
{
    public static readonly WaitForEndOfTick Instance = new();

    private WaitForEndOfTick() { }
}
