/*
 * Feeds small JSON texts to VoiceContentParser.Parse and checks either the library it builds or
 * the VoiceContentException it throws. A library holds named sets, a set holds variants, and a
 * variant holds lines. The text is passed in beside the file name, so the name serves only to
 * label errors. The last test goes through VoiceContent.LoadEmbedded instead, which has to find
 * the content in the assembly by name.
 */
using Pellworth.Game.Content.Voice;
namespace Pellworth.Game.Tests.Content;

public class VoiceContentParserTests
{
    private const string File = "fixture.json";

    // Set "a" is read by clip index: two lines in every variant, at least two variants.
    private static readonly VoiceSetRequirement[] Required = [VoiceSetRequirement.Clips("a", 2, minVariants: 2)];

    [Theory]
    [InlineData("""{ "sets": { "a": [ ["x", "y"] ] """, null, "not valid JSON")]
    [InlineData("""[ ["x", "y"] ]""", null, "\"sets\"")]
    [InlineData("""{ "lines": { "a": [ ["x", "y"], ["x", "y"] ] } }""", null, "\"sets\"")]
    [InlineData("""{ "sets": { "a": "x" } }""", "a", "list of variants")]
    [InlineData("""{ "sets": { "a": [] } }""", "a", "no variant")]
    [InlineData("""{ "sets": { "a": [ ["x", "y"], [] ] } }""", "a", "variant 1 has no line")]
    [InlineData("""{ "sets": { "a": [ ["x", "y"], "x" ] } }""", "a", "variant 1 is not a list")]
    [InlineData("""{ "sets": { "a": [ ["x", ""], ["x", "y"] ] } }""", "a", "variant 0, line 1 is empty")]
    [InlineData("""{ "sets": { "a": [ ["x", "y"], ["  ", "y"] ] } }""", "a", "variant 1, line 0 is empty")]
    [InlineData("""{ "sets": { "a": [ ["x", 7], ["x", "y"] ] } }""", "a", "line 1 is not a text")]
    [InlineData("""{ "sets": { "a": [ ["x", null], ["x", "y"] ] } }""", "a", "line 1 is not a text")]
    [InlineData("""{ "sets": { "a": [ ["x", "y"], ["x", "y"] ], "a": [ ["x", "y"], ["x", "y"] ] } }""", "a", "appears twice")]
    [InlineData("""{ "sets": { "b": [ ["x", "y"], ["x", "y"] ] } }""", "a", "requires this set")]
    [InlineData("""{ "sets": { "a": [ ["x", "y"] ] } }""", "a", "at least 2 variants")]
    [InlineData("""{ "sets": { "a": [ ["x", "y"], ["x", "y", "z"] ] } }""", "a", "variant 1 has 3 lines")]
    [InlineData("""{ "sets": { "a": [ ["x", "y"], ["x", "y"] ], "b": [ [] ] } }""", "b", "variant 0 has no line")]
    public void RejectsFaultyContentNamingFileAndSet(string json, string? set, string problem)
    {
        // Assert.Throws wants exactly this type, so a JsonException escaping from the parser would
        // fail the first row.
        var e = Assert.Throws<VoiceContentException>(() => VoiceContentParser.Parse(File, json, Required));

        Assert.Equal(File, e.FileName);
        Assert.Equal(set, e.SetName);
        Assert.Contains($"'{File}'", e.Message);
        if (set is not null)
            Assert.Contains($"set '{set}'", e.Message);
        Assert.Contains(problem, e.Message);
    }

    [Fact]
    public void KeepsVariantsLinesAndTheirOwnSpacesInOrder()
    {
        // The spaces beside the gap must survive, or text put between the two lines would run into
        // them. "extra" is not required and has a single variant, yet it is kept.
        var json = """{ "sets": { "a": [ ["You need ", " runs."], ["Still ", " to get."] ], "extra": [ ["Hello."] ] } }""";

        var library = VoiceContentParser.Parse(File, json, Required);

        Assert.Equal(["You need ", " runs."], library["a"].Variant(0));
        Assert.Equal(["Still ", " to get."], library["a"].Variant(1));
        Assert.Equal(["a", "extra"], library.Sets.Select(s => s.Name));
    }

    [Fact]
    public void AskingForASetTheFileLacksNamesFileAndSet()
    {
        var library = VoiceContentParser.Parse(File, """{ "sets": { "a": [ ["x", "y"], ["x", "y"] ] } }""", Required);

        var e = Assert.Throws<VoiceContentException>(() => library["nothere"]);

        Assert.Equal((File, "nothere"), (e.FileName, e.SetName));
    }

    [Fact]
    public void AFileMissingFromTheAssemblyIsAnError()
    {
        // With no requirements passed, only the absent resource can cause the error.
        var e = Assert.Throws<VoiceContentException>(() => VoiceContent.LoadEmbedded("missing.json", []));

        Assert.Equal("missing.json", e.FileName);
        Assert.Contains("not embedded", e.Message);
    }
}
