namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>
/// Tests that time keys against the real game (strokes, holds, gestures), one at a time and alone, after the other
/// tests of the assembly: several games at once on a loaded machine stretch the timing of a gesture or a stroke beyond
/// what the game is meant to accept. They share one display, speech server and keys.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealGameCollection : ICollectionFixture<EndToEndFixture>
{
    public const string Name = "Real game";
}
