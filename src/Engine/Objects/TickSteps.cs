namespace Pellworth.Engine;

/// <summary>Which per-tick steps a behaviour type overrides; the runtime skips the others, which do nothing.</summary>
[Flags]
internal enum TickSteps
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}
