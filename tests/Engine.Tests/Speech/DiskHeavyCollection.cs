namespace Pellworth.Engine.Tests.Speech;

/// <summary>
/// Tests that keep the thread pool busy with renders and writes flushed to disk, or mount file systems: run alone,
/// so that tests waiting a few seconds of game time for a render on the pool are not starved.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DiskHeavyCollection
{
    public const string Name = "Disk heavy";
}
