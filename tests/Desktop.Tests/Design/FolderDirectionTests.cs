using Pellworth.Desktop.Tests.EndToEnd;

namespace Pellworth.Desktop.Tests.Design;

/// <summary>
/// The folders of src/Game are layers, and a folder may use only the layers below it. The references that still point
/// up are listed here by name: a new one fails, and so does a listed one that is gone, so the list only ever shrinks.
/// </summary>
public sealed class FolderDirectionTests
{
    // Bottom to top, as docs/architecture.md draws them.
    private static readonly string[][] LayersBottomUp =
    [
        ["Core", "Content"],
        ["Audio", "Sounds", "Input", "Stadium"],
        ["Match"],
        ["Career"],
        ["Visual"],
        ["MenuSystem", "MenuSystem/GooglePlay", "GamesService"],
        ["Tutorial"],
        ["Scenes", "GameSetup.cs"],
    ];

    private static readonly Dictionary<string, int> Layers = LayersBottomUp
        .SelectMany((folders, layer) => folders.Select(f => (f, layer)))
        .ToDictionary(p => p.f, p => p.layer, StringComparer.Ordinal);

    // Still to untie; each named with where it happens in docs/architecture.md. None is left.
    private static readonly HashSet<string> KnownUpward = new(StringComparer.Ordinal);

    [Fact]
    public void EveryFolderIsALayer()
    {
        var unplaced = SourceGraph.Read(GameFolder).Folders.Where(f => !Layers.ContainsKey(f)).ToList();
        Assert.Empty(unplaced);
    }

    [Fact]
    public void NoReferencePointsUpButTheOnesStillToUntie()
    {
        var upward = SourceGraph.Read(GameFolder).Edges
            .Where(e => Layers.GetValueOrDefault(e.To) > Layers.GetValueOrDefault(e.From))
            .Select(e => $"{e.From} -> {e.To}")
            .ToHashSet(StringComparer.Ordinal);

        Assert.Empty(upward.Except(KnownUpward).Order());
        Assert.Empty(KnownUpward.Except(upward).Order());
    }

    // The reader itself: a use through a using directive counts, a name in a comment or a string does not.
    [Fact]
    public void AUseCountsOnlyInCode()
    {
        var root = Directory.CreateTempSubdirectory("pellworth-layers-").FullName;
        try
        {
            Write(root, "Core/Clock.cs", "namespace Pellworth.Game.Core;\npublic sealed class Clock { }\n");
            Write(root, "Match/Ball.cs", "namespace Pellworth.Game.Match;\npublic sealed class Ball { }\n");
            Write(root, "Core/Uses.cs", "using Pellworth.Game.Match;\nnamespace Pellworth.Game.Core;\nsealed class Uses { Ball? b; }\n");
            Write(root, "Match/Mentions.cs", "using Pellworth.Game.Core;\nnamespace Pellworth.Game.Match;\n// Clock\nsealed class Mentions { string s = \"Clock\"; }\n");

            var edges = SourceGraph.Read(root).Edges.Select(e => $"{e.From} -> {e.To}").ToList();

            Assert.Equal(["Core -> Match"], edges);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private static string GameFolder => Path.Combine(RepoPaths.Root, "src", "Game");

    private static void Write(string root, string path, string text)
    {
        var full = Path.Combine(root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }
}
