namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>
/// Tests of the real game that look at its window and its start and time no key: one at a time on a display of their
/// own, beside the other tests of the assembly but not the timed ones of <see cref="RealGameCollection"/>.
/// </summary>
[CollectionDefinition(Name)]
public sealed class ScreenAndStartCollection : ICollectionFixture<EndToEndFixture>
{
    public const string Name = "Real game, screens and starts";
}
