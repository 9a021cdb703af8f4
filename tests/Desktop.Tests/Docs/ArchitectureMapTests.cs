using System.Reflection;
using System.Text.RegularExpressions;
using Pellworth.Desktop.Tests.EndToEnd;
using Pellworth.Engine;
using Pellworth.Game;

namespace Pellworth.Desktop.Tests.Docs;

/// <summary>
/// docs/architecture.md names types, members and paths in backticks; each must exist, so the map stays true when code
/// moves. Diagrams (fenced blocks) are not read; JSON keys and event texts are written in double quotes, not backticks.
/// </summary>
public sealed partial class ArchitectureMapTests
{
    private static readonly string MapPath = Path.Combine(RepoPaths.Root, "docs", "architecture.md");

    private static readonly CodeNames Code = new(
        [typeof(Runtime).Assembly, typeof(GameSetup).Assembly, typeof(ArchitectureMapTests).Assembly.GetReferencedAssemblies()
            .Where(a => a.Name == "pellworth").Select(Assembly.Load).Single()]);

    [Fact]
    public void EveryTypeAndMemberTheMapNamesExists()
    {
        var names = Spans().Where(s => CodeName().IsMatch(s) && !FileName().IsMatch(s)).Distinct().ToList();
        Assert.True(names.Count > 100, $"only {names.Count} names found in the map: has it lost its walks and glossary?");
        var missing = names.Where(n => !Code.Exists(n)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void EveryPathTheMapNamesExists()
    {
        var paths = Spans().Where(s => s.Contains('/', StringComparison.Ordinal) && !s.Contains(' ', StringComparison.Ordinal)).Distinct().ToList();
        Assert.NotEmpty(paths);
        var missing = paths.Where(p => !File.Exists(Path.Combine(RepoPaths.Root, p)) && !Directory.Exists(Path.Combine(RepoPaths.Root, p))).ToList();
        Assert.Empty(missing);
    }

    // The checker itself: a name that is gone must fail, or the map test proves nothing.
    [Theory]
    [InlineData("CricketManager", true)]
    [InlineData("CricketManager.CalculateScore", true)]
    [InlineData("CricketManager.GetPlayerInput()", true)]
    [InlineData("Settings.gameOption.gameMode", true)]
    [InlineData("MenuSystem.SceneLoader", true)]
    [InlineData("KeptInstance<T>", true)]
    [InlineData("DesktopAudioOutput.Fill", true)]
    [InlineData("Pellworth.Game.MenuSystem", true)]
    [InlineData("CricketManager.NoSuchMember", false)]
    [InlineData("NoSuchType", false)]
    [InlineData("CricketBat.Swing.Nothing", false)]
    [InlineData("Settings.gameOption.noSuchField", false)]
    [InlineData("Scenes.SceneLoader", false)]
    public void TheCheckerTellsANameThatExistsFromOneThatDoesNot(string name, bool exists) =>
        Assert.Equal(exists, Code.Exists(name));

    private static IEnumerable<string> Spans()
    {
        var text = FencedBlock().Replace(File.ReadAllText(MapPath), "");
        return BacktickSpan().Matches(text).Select(m => m.Groups[1].Value);
    }

    [GeneratedRegex(@"^```.*?^```", RegexOptions.Multiline | RegexOptions.Singleline)]
    private static partial Regex FencedBlock();

    [GeneratedRegex(@"`([^`\n]+)`")]
    private static partial Regex BacktickSpan();

    [GeneratedRegex(@"^[A-Za-z_]\w*(<\w+>)?(\.[A-Za-z_]\w*)*(\(\))?$")]
    private static partial Regex CodeName();

    // "Settings.json", "README.md": a file's name, not code.
    [GeneratedRegex(@"\.(cs|json|md|sh|csproj|slnx)$")]
    private static partial Regex FileName();
}
