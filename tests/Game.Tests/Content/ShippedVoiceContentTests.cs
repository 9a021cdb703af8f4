using System.Text.RegularExpressions;
using Pellworth.Game.Audio;
using Pellworth.Game.Content.Voice;
namespace Pellworth.Game.Tests.Content;

public class ShippedVoiceContentTests
{
    private static readonly VoiceLineLibrary Cricket = VoiceContent.LoadCricket();
    private static readonly VoiceLineLibrary Numbers = VoiceContent.LoadNumbers();
    private static readonly VoiceLineLibrary MenuTutorial = VoiceContent.LoadMenuTutorial();

    // Letters, spaces and the punctuation espeak turns into pauses; a digit, symbol or abbreviation dot would be read out oddly.
    private static readonly Regex Speakable = new(@"^[A-Za-z ,.!?':;\-]+$");

    private static IEnumerable<VoiceLineSet> AllSets => Cricket.Sets.Concat(Numbers.Sets).Concat(MenuTutorial.Sets);

    [Fact]
    public void CricketFileHoldsExactlyTheSetsOfTheMatchTheTimingCalibrationTheBlockLessonTheOneEarLineTheStrokeTimingAndWhereAmI()
    {
        var required = CricketDialogueSets.Required.Select(r => r.Name).ToList();

        Assert.Equal(122, required.Distinct().Count());
        Assert.Equal(required, Cricket.Sets.Select(s => s.Name));
    }

    // The narrator's sets are the tutorial's dialogue fields, in their order; the practice menus follow.
    [Fact]
    public void MenuTutorialFileHoldsTheNarratorsLinesAndPracticeMenusThatFitTheSteps()
    {
        var narrator = Game.Tutorial.TutorialDialogue.SetFields.Select(f => f.Name);
        Assert.Equal(narrator.Concat([MenuTutorialSets.PracticeMenu, MenuTutorialSets.PracticePageMenu]), MenuTutorial.Sets.Select(s => s.Name));

        var menu = MenuTutorial[MenuTutorialSets.PracticeMenu].Variant(0);
        var pages = MenuTutorial[MenuTutorialSets.PracticePageMenu].Variant(0);
        Assert.True(menu.Count - 1 > Game.Tutorial.TutorialManager.TargetEntry);
        Assert.True(pages.Count - 1 > Game.Core.Settings.numLinesPerPage);
        // The selection step names the entry it asks for.
        Assert.Contains(menu[1 + Game.Tutorial.TutorialManager.TargetEntry], string.Join(" ", MenuTutorial["menu_3"].Variant(0)));
    }

    [Fact]
    public void NumbersFileHoldsTheNumberReaderSets()
    {
        Assert.Equal(NumberWordSets.Required.Select(r => r.Name), Numbers.Sets.Select(s => s.Name));
    }

    // Line k of variant 0 is the word for entry k of the number reader's list.
    [Theory]
    [InlineData("singleDigits", 0, "zero")]
    [InlineData("singleDigits", 7, "seven")]
    [InlineData("singleDigits", 9, "nine")]
    [InlineData("tennerDigits", 0, "ten")]
    [InlineData("tennerDigits", 3, "forty")]
    [InlineData("tennerDigits", 8, "ninety")]
    [InlineData("s_TennerDigits", 0, "eleven")]
    [InlineData("s_TennerDigits", 4, "fifteen")]
    [InlineData("s_TennerDigits", 8, "nineteen")]
    [InlineData("non_Digits", 0, "hundred")]
    [InlineData("non_Digits", 1, "thousand")]
    [InlineData("non_Digits", 2, "million")]
    [InlineData("non_Digits", 3, "billion")]
    [InlineData("non_Digits", 4, "trillion")]
    [InlineData("non_Digits", 5, "one quadrillion")]
    [InlineData("minus", 0, "minus")]
    public void NumberWordsSitAtTheirValue(string set, int entry, string word)
    {
        Assert.Single(Numbers[set].Variants);
        // The entry is an offset and not the value: tens are 10 * (entry + 1), so 3 is forty, and
        // teens are 11 + entry, so 4 is fifteen.
        Assert.Equal(word, Numbers[set].Variant(0)[entry]);
    }

    // Sets read by clip index or fixed variant: the fewest variants the read-outs address, and the lines each variant must have.
    [Theory]
    [InlineData("level", 1, 3)]
    [InlineData("schoolTarget", 1, 3)]
    [InlineData("domesticTarget", 1, 3)]
    [InlineData("internationalTarget", 1, 3)]
    [InlineData("wicket", 3, 3)]
    [InlineData("run", 2, 1)]
    [InlineData("reqRunLeft", 1, 5)]
    [InlineData("youHave", 1, 5)]
    [InlineData("askPassDevice", 1, 3)]
    [InlineData("playerOfTheMatch", 1, 4)]
    [InlineData("hitWicketLoss", 1, 4)]
    [InlineData("gameOver", 1, 4)]
    [InlineData("highScore", 1, 3)]
    [InlineData("playerWinFirst", 1, 5)]
    [InlineData("playerFinishRank", 1, 7)]
    [InlineData("ranks", 20, 1)]
    public void IndexReadSetsHaveTheShapeTheirReadOutsIndex(string set, int minVariants, int clips)
    {
        var variants = Cricket[set].Variants;

        // The number of variants is a minimum, but the number of lines is exact for every variant,
        // because the same index is used whichever variant is picked.
        Assert.True(variants.Count >= minVariants, $"{set} has {variants.Count} variants");
        Assert.All(variants, v => Assert.Equal(clips, v.Count));
    }

    [Fact]
    public void FixedVariantsSayWhatTheirIndexMeans()
    {
        // Variant 0 of run is the singular and variant 1 the plural, each with a leading space
        // because it follows a number directly. A variant of ranks is the place counted from zero,
        // so 19 is "twentieth"; its spaces come from the pieces around it.
        Assert.Equal(" run.", Cricket["run"].Variant(0)[0]);
        Assert.Equal(" runs.", Cricket["run"].Variant(1)[0]);
        Assert.Equal("first", Cricket["ranks"].Variant(0)[0]);
        Assert.Equal("second", Cricket["ranks"].Variant(1)[0]);
        Assert.Equal("twentieth", Cricket["ranks"].Variant(19)[0]);
    }

    // Pieces spoken around a number and joined with its digits into a footer: (set, piece before, piece after).
    [Theory]
    [InlineData("reqRunLeft", 0, 1)]
    [InlineData("reqRunLeft", 0, 2)]
    [InlineData("reqRunLeft", 1, 3)]
    [InlineData("reqRunLeft", 2, 4)]
    [InlineData("youHave", 0, 1)]
    [InlineData("youHave", 0, 2)]
    [InlineData("youHave", 1, 3)]
    [InlineData("youHave", 2, 4)]
    [InlineData("schoolTarget", 0, 2)]
    [InlineData("domesticTarget", 0, 2)]
    [InlineData("internationalTarget", 0, 2)]
    [InlineData("wicket", 0, 1)]
    [InlineData("highScore", 0, 1)]
    [InlineData("askPassDevice", 0, 2)]
    [InlineData("playerWinFirst", 0, 2)]
    [InlineData("playerWinFirst", 2, 4)]
    [InlineData("playerFinishRank", 0, 2)]
    [InlineData("playerFinishRank", 2, 4)]
    [InlineData("playerFinishRank", 4, 6)]
    [InlineData("playerOfTheMatch", 1, 1)]
    [InlineData("playerOfTheMatch", 1, 2)]
    [InlineData("playerOfTheMatch", 2, 3)]
    [InlineData("lossScoredXRun", 0, 1)]
    [InlineData("lossXRunsShort", 0, 1)]
    [InlineData("blockTooLateBy", 0, 1)]
    [InlineData("blockTooLateBy", 0, 2)]
    [InlineData("blockLetGoBy", 0, 1)]
    [InlineData("blockLetGoBy", 0, 2)]
    public void PiecesBesideANumberCarryTheirOwnSpaces(string set, int before, int after)
    {
        // Pieces may come from different variants, so every pairing must read as words with a number between.
        foreach (var first in Cricket[set].Variants)
            foreach (var second in Cricket[set].Variants)
            {
                var joined = first[before] + "12" + second[after];
                Assert.Matches(@"\S 12[ ,.!?;:]", joined);
            }
    }

    [Fact]
    // A key in braces is said as the player's key.
    public void EveryLineIsSpeakableText()
    {
        var faults = AllSets
            .SelectMany(s => s.Variants.SelectMany((v, i) => v.Select(line => (s.Name, i, line))))
            .Where(x => !Speakable.IsMatch(KeyedLine.Text(x.line)) || x.line.Contains("  "))
            .Select(x => $"{x.Name} variant {x.i}: \"{x.line}\"")
            .ToList();

        Assert.Empty(faults);
    }

    [Fact]
    public void SetsPickedAtRandomOfferAChoice()
    {
        var indexed = new HashSet<string> { "run", "wicket", "ranks", "strokeWords", "whereMode", "whereState" };
        var single = Cricket.Sets.Where(s => !indexed.Contains(s.Name) && s.Variants.Count < 2).Select(s => s.Name);

        Assert.Empty(single);
    }
    // Lines that were untrue where they are said: a versus match also ends when the last batter is bowled with balls
    // left; Escape in a match leaves the match, not the game; the players share a keyboard, not a phone.
    [Theory]
    [InlineData("versusGrats", "last ball")]
    [InlineData("info_PC", "leaves the game")]
    [InlineData("info_Swing", "leaves the game")]
    [InlineData("versusWelcome", "device")]
    public void NoLineSaysWhatIsNotTrueWhereItIsSaid(string set, string untrue)
    {
        var lines = Cricket[set].Variants.SelectMany(v => v);

        Assert.DoesNotContain(lines, line => line.Contains(untrue, StringComparison.OrdinalIgnoreCase));
    }

    // The call for the ball is followed at once by the ready question: no pairing may say the same words twice in a row.
    [Fact]
    public void TheCallForTheBallAndTheReadyQuestionNeverShareAnOpening()
    {
        static string Opening(string line) => string.Join(' ', line.Split(' ').Take(4)).TrimEnd('.', '?', '!');
        var calls = new[] { "tutorial_30", "tutorial_30_PC" }.SelectMany(s => Cricket[s].Variants.Select(v => Opening(v[0])));
        var questions = Cricket["askReadySingleplayer"].Variants.Select(v => Opening(v[0]));

        Assert.Empty(calls.Intersect(questions));
    }
}
