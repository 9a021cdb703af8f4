namespace Pellworth.Engine;

/// <summary>Where in a tick an <see cref="ITickSystem"/> runs.</summary>
public enum TickStage
{
    /// <summary>After FixedUpdate, before Start and Update: integration and contacts.</summary>
    Physics,

    /// <summary>After end-of-frame coroutines, before destruction and scene loading.</summary>
    EndOfTick,
}
