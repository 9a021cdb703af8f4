/*
 * Checks the menu tree that ships with the game, and that a damaged copy of it is refused with an
 * error that says what is wrong. The first test loads the shipped tree and pins its entries. The
 * failure tests, bar the one for malformed JSON, take the shipped text, make one change through a
 * small path language, and hand the result to the parser. Those changes address menus and entries
 * by position, so reordering the shipped file alters what they hit.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Pellworth.Game.Audio;
using Pellworth.Game.Content.Menus;
using Pellworth.Game.Scenes;

namespace Pellworth.Game.Tests.Content;

public class MenuContentTests
{
    /// <summary>
    /// The rules the menu scene itself exposes, so these tests follow a change to them, such as a
    /// different pool size.
    /// </summary>
    private static readonly MenuContentRules Rules = MenuSystemScene.Rules;

    // Letters, spaces and the punctuation espeak turns into pauses, as in the voice lines.
    private static readonly Regex Speakable = new(@"^[A-Za-z ,.!?':;\-]+$");

    [Fact]
    public void TheShippedTreeHasTheMainPlayAndInGameMenus()
    {
        var tree = MenuContentFile.Load(Rules);

        // The comparison is ordered: moving an entry fails here just as removing one does.
        Assert.Equal(["Play", "Instructions", "About", "Achievements", "Leaderboards", "Quit"], tree.Menus[0].Entries.Select(e => e.Text));
        // Found by key, not position; Single also fails if two menus carry the key "play".
        Assert.Equal(["Practice", "Gameplay tutorial", "New career", "Continue the career", "Versus", "Menu tutorial"], tree.Menus.Single(m => m.Key == "play").Entries.Select(e => e.Text));
        Assert.Equal(["Resume", "Instructions", "Settings", "What was said", "Leave the match", "Quit the game"], tree.GlobalMenus[0].Entries.Select(e => e.Text));
        // Keys in braces are put into words first, since the pattern admits neither braces nor
        // digits.
        Assert.All(tree.SpokenTexts, t => Assert.Matches(Speakable, KeyedLine.Text(t)));
    }

    /// <summary>
    /// Each row holds a label, a change in the form Broken reads, and a fragment the error must
    /// contain. Range rows sit one step outside the limit: 9 players where a match allows 8, 12
    /// where a career allows 11, 0 overs where 1 is the least, time span 4 where 3 is the last.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { "unknown kind", """$.menus[0].entries[0].kind = "dance" """, "unknown kind 'dance'" },
        { "missing target", """$.menus[0].entries[0].menu = "nowhere" """, "opens menu 'nowhere'" },
        { "global target from a regular menu", """$.menus[0].entries[0].menu = "game" """, "opens menu 'game'" },
        { "key twice", """$.menus[1].key = "main" """, "the key appears twice" },
        { "no entries", """$.menus[1].entries = [] """, "has no entries" },
        { "no name", """$.menus[1].name = " " """, "has no name" },
        { "entry without text", """$.menus[0].entries[1].text = "" """, "has no text" },
        { "unknown scene", """$.menus[1].entries[0].scene = "Moon" """, "scene 'Moon'" },
        { "mode that is no mode", """$.menus[1].entries[0].gameMode = "Friendly" """, "'Friendly' cannot be played yet" },
        { "too many players", """$.menus[2].entries[0].players = 9 """, "9 players; a match has 1 to 8" },
        { "a career of twelve", """$.menus[1].entries[2] = {"kind":"scene","text":"New career","scene":"Cricket","gameMode":"Career","players":12} """, "12 players; a career has 1 to 11" },
        { "new career without its question", """$.menus[1].entries[2] = {"kind":"newCareer","text":"New career","menu":"play"} """, "asks first in menu ''" },
        { "a question on a plain entry", """$.menus[0].entries[0].savedMenu = "play" """, "asks nothing first" },
        { "no overs", """$.menus[3].entries[0].rounds = 0 """, "0 overs; a challenge has 1 to 5" },
        { "players on a back entry", """$.menus[4].entries[1].players = 2 """, "records no players or overs" },
        { "resume outside the global menus", """$.menus[0].entries[0] = {"kind":"resume","text":"Resume"} """, "acts on a match" },
        { "in-game menu with nothing outside a match", """$.globalMenus[0].entries = [{"kind":"resume","text":"Resume","matchOnly":true}] """, "every entry may be hidden" },
        { "global sub-menu of match-only entries", """$.globalMenus[1].entries = [{"kind":"leaveMatch","text":"Leave","matchOnly":true}] """, "every entry may be hidden" },
        { "every entry waiting for a save", """$.menus[1].entries = [{"kind":"scene","text":"Continue","scene":"Cricket","gameMode":"Continue","onlyWithSave":true}] """, "every entry may be hidden" },
        { "only settings a machine may lack", """$.globalMenus[1].entries = [{"kind":"setting","text":"Voice","setting":"voice"},{"kind":"setting","text":"Vibration","setting":"vibration"}] """, "every entry may be hidden" },
        { "match without a game mode", """$.menus[1].entries[0] = {"kind":"scene","text":"Practice","scene":"Cricket"} """, "starts a match without naming its game mode" },
        { "unknown field", """$.menus[0].colour = "red" """, "not a valid menu file" },
        { "no page word", """$.page = "" """, "\"page\" needs a text" },
        { "save needed in a global menu", """$.globalMenus[0].entries[1].onlyWithSave = true """, "wait for a saved career" },
        { "three looks", """$.looks = ["a","b","c"] """, "four names" },
        { "unknown menu type", """$.menus[1].type = "shop" """, "unknown menu type 'shop'" },
        { "games-service menu among the global menus", """$.globalMenus[0].type = "achievements" """, "belong to the regular menus" },
        { "history among the regular menus", """$.menus[1].type = "speechHistory" """, "belongs to the global menus" },
        { "games-service entry without a target", """$.menus[0].entries[0] = {"kind":"gamesService","text":"Achievements"} """, "opens menu ''" },
        { "leaderboard time span out of range", """$.menus[0].entries[0] = {"kind":"leaderboard","text":"Board","menu":"play","timeSpan":4} """, "time span 1, 2 or 3" },
    };

    /// <summary>
    /// The label is not used in the body; it only tells the rows apart in the test results.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void ABrokenTreeFailsWithTheFileAndTheFault(string _, string change, string message)
    {
        var json = Broken(change);

        var e = Assert.Throws<MenuContentException>(() => MenuContentParser.Parse("menus.json", json, Rules));

        Assert.Contains(message, e.Message);
        // The parser is given text, not a path, so the name in the error has to be the one passed
        // in.
        Assert.Equal("menus.json", e.FileName);
    }

    [Fact]
    public void AMenuLongerThanThePoolFails()
    {
        // One entry more than the pool holds. Each is a plain back entry, so that length is the
        // fault under test.
        var entries = string.Join(",", Enumerable.Range(0, Rules.PoolSize + 1).Select(_ => """{"kind":"back","text":"Back"}"""));
        var json = Broken($"$.menus[4].entries = [{entries}] ");

        var e = Assert.Throws<MenuContentException>(() => MenuContentParser.Parse("menus.json", json, Rules));

        // The menu at index 4, the one just overfilled, has the key "about".
        Assert.Equal("about", e.MenuKey);
    }

    /// <summary>
    /// Assert.Throws wants this exact type, so a JSON error let through unwrapped would fail the
    /// test.
    /// </summary>
    [Fact]
    public void TextThatIsNotJsonFails() =>
        Assert.Throws<MenuContentException>(() => MenuContentParser.Parse("menus.json", "{ \"menus\": [", Rules));

    /// <summary>The shipped file with one change: "$.path = json".</summary>
    private static string Broken(string change)
    {
        // Parsed afresh on each call, so one row's change cannot leak into the next.
        var root = JsonNode.Parse(ShippedText())!;
        // Splits at the first " = ", so a path must not contain it but a value may. The space that
        // ends many values is harmless to the JSON parser.
        var (path, value) = (change[..change.IndexOf(" = ", StringComparison.Ordinal)], change[(change.IndexOf(" = ", StringComparison.Ordinal) + 3)..]);
        // Skips the leading "$." and reads name and optional index pairs, with -1 for no index:
        // "menus[0].entries[1].text" becomes (menus, 0), (entries, 1), (text, -1).
        var steps = Regex.Matches(path[2..], @"(\w+)(?:\[(\d+)\])?").Select(m => (m.Groups[1].Value, m.Groups[2].Success ? int.Parse(m.Groups[2].Value) : -1)).ToList();
        JsonNode node = root;
        for (var i = 0; i < steps.Count; i++)
        {
            var (name, index) = steps[i];
            var last = i == steps.Count - 1;
            // Setting a property adds it when absent, which is how the "colour" row gets its
            // unknown field. An indexed last step replaces an existing array element instead.
            if (last && index < 0)
                node[name] = JsonNode.Parse(value);
            else if (last)
                node[name]![index] = JsonNode.Parse(value);
            else
                node = index < 0 ? node[name]! : node[name]![index]!;
        }
        return root.ToJsonString();
    }

    private static string ShippedText()
    {
        // The name must match the embedded resource exactly; otherwise the stream is null and the
        // reader's constructor throws.
        using var stream = typeof(MenuContentFile).Assembly.GetManifestResourceStream("Pellworth.Game.Content.Menus.menus.json")!;
        return new StreamReader(stream).ReadToEnd();
    }
}
