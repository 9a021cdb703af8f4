namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>
/// Tests that run the real game, one at a time: several games at once on a loaded machine stretch the timing
/// of a gesture or a stroke beyond what the game is meant to accept. They share one display, speech server and keys.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealGameCollection : ICollectionFixture<EndToEndFixture>
{
    public const string Name = "Real game";
}
