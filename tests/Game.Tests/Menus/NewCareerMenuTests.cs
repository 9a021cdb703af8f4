/*
 * Follows New career from the Play menu into the match, with no save, a good save and one that
 * does not load, and checks the sentence that describes a save. The menu tests write any save into
 * the rig's data folder first, then call OpenNewCareer and look at the entries, the selection and
 * the file. The last test needs no menu: it fills a CricketSaveFile by hand and passes it to
 * Describe.
 */
using Pellworth.Engine;
using Pellworth.Game.Career;
using Pellworth.Game.Core;
using Pellworth.Game.Match;
using Pellworth.Game.Tests.Career;

namespace Pellworth.Game.Tests.Menus;

/// <summary>New career from the Play menu: the side's size is asked, and a saved career is never replaced without asking.</summary>
public sealed class NewCareerMenuTests
{
    private static readonly string[] Batters =
        ["One batter", "Two batters", "Three batters", "Four batters", "Five batters", "Six batters", "Seven batters", "Eight batters", "Nine batters", "Ten batters", "Eleven batters"];

    [Theory]
    [InlineData(2)]
    [InlineData(11)]
    public void NewCareerAsksHowManyBattersAndTheCareerHasThatSide(int batters)
    {
        using var rig = new MenuRig();
        rig.OpenNewCareer();
        Assert.Equal(Batters, rig.Entries);

        // The first entry, one batter, is already chosen, so a side of 2 takes one press and a
        // side of 11 takes ten, to the last entry.
        for (var i = 1; i < batters; i++)
            rig.Press(Key.Down);
        Assert.Equal(Batters[batters - 1], rig.Selected);
        rig.Press(Key.Return);
        rig.StepUntilScene(SceneNames.Cricket);
        rig.StepSeconds(0.5);

        var career = (CricketCareer)CricketManager.instance!.career!;
        Assert.Equal(("Career", batters, batters), (Settings.gameOption.gameMode, Settings.gameOption.numPlayer, career.players.Length));
    }

    [Fact]
    public void WithACareerSavedNewCareerFirstSaysWhatIsSavedAndEscapeOrKeepLeavesItAsItWas()
    {
        // The callback runs inside the rig's constructor, before the rig variable is assigned, so
        // the handler goes through this one. Live speech during construction would meet null here.
        MenuRig? spokenTo = null;
        using var rig = new MenuRig(beforeStart: core =>
        {
            // The description is live speech: the save changes from one opening to the next.
            var speech = new GamesService.InstantSpeech();
            // Live text joins the same list as the clips, so the order between the two can be
            // checked.
            speech.OnSpoken += text => spokenTo!.Spoken.Add(text);
            core.Runtime.Services.Set<ISpeechService>(speech);
        });
        spokenTo = rig;
        var path = rig.Core.Folders.DataFile(CricketSaveLoadManager.DefaultFileName);
        var saved = SavedCareers.Json();
        File.WriteAllText(path, saved);

        var heard = rig.OpenNewCareer();

        Assert.Equal(["New career: a career is saved", "School level, 3 of 12 balls bowled, 5 runs made. A new career takes its place.", "Start a new career"], heard);
        Assert.Equal(["Start a new career", "Keep the saved career"], rig.Entries);
        // Both ways of declining are tried, Escape and then the Keep entry. Each must lead back to
        // New career, and the file must still hold the same text.
        rig.Press(Key.Escape);
        Assert.Equal("New career", rig.Selected);
        rig.Press(Key.Return);
        rig.Press(Key.Down);
        rig.Press(Key.Return);
        Assert.Equal("New career", rig.Selected);
        Assert.Equal(saved, File.ReadAllText(path));

        // The first Return opens the question again, the second accepts its first entry, Start a
        // new career.
        rig.Press(Key.Return);
        rig.Press(Key.Return);
        Assert.Equal(Batters, rig.Entries);
        // One batter is chosen here, hence the side of 1 read from the file below.
        rig.Press(Key.Return);
        rig.StepUntilScene(SceneNames.Cricket);
        // The new career reaches the disk some time after the match scene loads, so the test steps
        // until the text differs.
        rig.Core.Host.StepUntil(() => File.ReadAllText(path) != saved, 30);
        var now = CricketSaveLoadManager.Read(rig.Core.Folders.DataFolder)!;
        // The ball count is stored enciphered. Zero shows that the 3 balls of the old save were
        // not carried over.
        Assert.Equal((1, 0), (now.numPlayer, CipheredNumber.Decipher(now._encryNumBallThrown, "balls")));
    }

    [Fact]
    public void ASaveThatDoesNotLoadIsNotAskedAbout()
    {
        using var rig = new MenuRig();
        // This is valid JSON but holds no career, so the menu must go straight to the number of
        // batters.
        File.WriteAllText(rig.Core.Folders.DataFile(CricketSaveLoadManager.DefaultFileName), "{}");

        rig.OpenNewCareer();

        Assert.Equal(Batters, rig.Entries);
    }

    /// <summary>
    /// The totals give six balls a level: 30 at level 5, 60 at level 10. A single run takes the
    /// singular, and a level without a ball bowled leaves out the runs. In the last row 31 runs
    /// have passed the target of 30, so the 9 balls are not mentioned either.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 12, 20, "School level, before its first ball.")]
    [InlineData(5, 1, 7, 50, "Domestic level, 1 of 30 balls bowled, 7 runs made.")]
    [InlineData(10, 59, 1, 100, "International level, 59 of 60 balls bowled, 1 run made.")]
    // Saved as School was won: the next level, with the old runs above the old target.
    [InlineData(5, 9, 31, 30, "Domestic level, before its first ball.")]
    public void TheSavedCareerIsDescribedByItsLevelBallsAndRuns(int level, int balls, int runs, int target, string words)
    {
        var save = new CricketSaveFile
        {
            curCareer = level,
            winCondition = target,
            numPlayer = 1,
            _encryNumBallThrown = CipheredNumber.Encipher(balls),
            _encryMatchScore = CipheredNumber.Encipher(runs),
        };

        Assert.Equal(words, Game.MenuSystem.SavedCareerMenu.Describe(save));
    }
}
