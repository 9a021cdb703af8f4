using System.Text.RegularExpressions;
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Content.Menus;
using Pellworth.Game.Content.Voice;
using Pellworth.Game.Core;
using Pellworth.Game.MenuSystem.GooglePlay;
using Pellworth.Game.Scenes;

namespace Pellworth.Game.Tests.Content;

/// <summary>A shipped line names only keys the game answers.</summary>
public class SpokenKeyTests
{
    private static readonly Key[] Arrows = [Key.Left, Key.Right, Key.Up, Key.Down];

    // How a line names a key; null for a key the game cannot read at all.
    private static readonly (string Name, Key[]? Keys)[] KeyNames =
    [
        ("left arrow", [Key.Left]), ("right arrow", [Key.Right]), ("up arrow", [Key.Up]), ("down arrow", [Key.Down]),
        ("arrow", Arrows),
        ("Space", [Key.Space]), ("Return", [Key.Return]), ("Enter", [Key.Return]),
        ("Backspace", [Key.Backspace]), ("Escape", [Key.Escape]),
        ("Page Up", [Key.PageUp]), ("Page Down", [Key.PageDown]),
        ("Home", [Key.Home]), ("End", [Key.End]), ("Tab", null), ("Delete", null), ("Insert", null),
        ("Shift", null), ("Control", [Key.Control]), ("Alt", null),
        .. Enumerable.Range(0, 26).Select(i => (((char)('A' + i)).ToString(), (Key[]?)[Key.A + i])),
    ];

    // At the start of a sentence a capitalised word is a key only when the words after it say so ("S opens ...").
    private static readonly Regex KeyVerb = new(@"^\s+(key|keys|opens|closes|repeats|stops|starts|goes|leaves|moves|reads|says|turns|switches|or|and|to|for)\b");

    /// <summary>The names of keys in <paramref name="line"/>, with the keys they stand for.</summary>
    public static IEnumerable<(string Name, Key[]? Keys)> KeysNamedIn(string line)
    {
        foreach (var (name, keys) in KeyNames)
        {
            var lower = char.IsLower(name[0]);
            var pattern = new Regex($@"(?<![A-Za-z]){Regex.Escape(name)}(?![A-Za-z])", lower ? RegexOptions.IgnoreCase : RegexOptions.None);
            foreach (System.Text.RegularExpressions.Match match in pattern.Matches(line))
            {
                var before = line[..match.Index].TrimEnd();
                var startsSentence = before.Length == 0 || before[^1] is '.' or '!' or '?' or ':';
                if (!lower && startsSentence && !KeyVerb.IsMatch(line[(match.Index + match.Length)..]))
                    continue;
                yield return (name, keys);
                break;
            }
        }
    }

    [Fact]
    public void EveryKeyAShippedLineNamesIsHandled()
    {
        var faults =
            from set in VoiceContent.LoadCricket().Sets.Concat(VoiceContent.LoadNumbers().Sets).Concat(VoiceContent.LoadMenuTutorial().Sets).Concat([MenuLines])
            from variant in set.Variants.Select((lines, index) => (lines, index))
            from authored in variant.lines
            let line = KeyedLine.Text(authored)
            let unhandled = KeysNamedIn(line).Where(k => k.Keys is null || !k.Keys.All(HandledKeys.All.ContainsKey)).Select(k => k.Name).ToList()
            where unhandled.Count > 0
            select $"{set.Name} variant {variant.index} names {string.Join(", ", unhandled)}: \"{line}\"";

        Assert.Empty(faults);
    }

    /// <summary>Every text the menus speak, as one set.</summary>
    private static VoiceLineSet MenuLines =>
        new("menus", [MenuContentFile.Load(MenuSystemScene.Rules).SpokenTexts.Concat(GamesServiceMenuTexts.All()).Concat(Pellworth.Game.MenuSystem.SettingEntries.SpokenWords).Concat(AboutScene.Credits).ToList()]);

    // The first thing a new player hears names the help key within its first dozen words (about 4 s of speech), and
    // the rest of the introduction the arrow keys, so nobody learns the controls only by failing.
    [Fact]
    public void ThePracticeIntroductionNamesTheHelpKeyAtOnceAndThenTheArrowKeys()
    {
        var cricket = VoiceContent.LoadCricket();
        Assert.All(cricket["practice_1"].Variants, v =>
        {
            var line = KeyedLine.Text(string.Join(" ", v));
            Assert.Contains(KeysNamedIn(line), k => k.Name == "I");
            Assert.InRange(Regex.Match(line, @"\bI\b").Index, 0, line.Split(' ').Take(12).Sum(w => w.Length + 1));
        });
        Assert.All(cricket["practice_3"].Variants, v => Assert.Contains(KeysNamedIn(KeyedLine.Text(string.Join(" ", v))), k => k.Name == "arrow"));
    }

    // A key a line names in braces is an action whose keys the player chooses: the line is said with them.
    [Fact]
    public void EveryKeyALineNamesInBracesIsAnActionAndIsSaidAsThePlayersKey()
    {
        var faults =
            from set in VoiceContent.LoadCricket().Sets.Concat(VoiceContent.LoadMenuTutorial().Sets)
            from line in set.Variants.SelectMany(v => v)
            where KeyedLine.Text(line).Contains('{') || KeyedLine.Text(line).Contains('}')
            select $"{set.Name}: \"{line}\"";
        Assert.Empty(faults);

        try
        {
            Assert.True(KeyBindings.TryBind(KeyAction.Help, Key.H, out _));
            Assert.Equal("Practice. Press H at any time for the controls.", KeyedLine.Text("Practice. Press {Help} at any time for the controls."));
        }
        finally
        {
            KeyBindings.ResetToDefaults();
        }
    }

    [Theory]
    [InlineData("Press S for the game menu.", "S")]
    [InlineData("S opens the game menu, and Backspace goes back.", "S Backspace")]
    [InlineData("Tap an arrow key to strike.", "arrow")]
    [InlineData("Press Home to go to the top.", "Home")]
    [InlineData("A gentle tap for a single.", "")]
    [InlineData("End of the over. It is a bit off key.", "")]
    [InlineData("When you are ready, hold Space, Return or the mouse button.", "Space Return")]
    public void KeyNamesAreFoundInContext(string line, string names) =>
        Assert.Equal(names, string.Join(" ", KeysNamedIn(line).Select(k => k.Name).OrderBy(n => line.IndexOf(n, StringComparison.Ordinal))));
}
