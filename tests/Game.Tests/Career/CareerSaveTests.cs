/*
 * Checks that a career survives being left and taken up again. Most tests play a first rig to some
 * point, copy its save to the kept path, let the rig go and start a second one in Continue mode
 * from that copy, then compare the state and the opening lines. Others hand the career a damaged
 * save, a full disk or a linked file. The copy must be taken while the first rig still exists, and
 * before the second one starts, because the second puts it in place ahead of its career.
 */
using System.Text.Json;
using Pellworth.Game.Audio;
using Pellworth.Game.Career;
using Pellworth.Game.Core;
using Pellworth.Game.Match;
using Pellworth.Game.Tests.Match;
using Pellworth.Game.Visual;
using Pellworth.Testing;

namespace Pellworth.Game.Tests.Career;

/// <summary>Saving after every ball, quitting, and continuing at the next ball; unusable saves set aside.</summary>
public sealed class CareerSaveTests : IDisposable
{
    /// <summary>
    /// Carries the save from one rig to the next; the random part of the name keeps tests from
    /// sharing it.
    /// </summary>
    private readonly string kept = Path.Combine(Path.GetTempPath(), $"pellworth-career-{Guid.NewGuid():N}.json");

    /// <summary>
    /// Deleting a file that does not exist is no error, so tests that never write the copy need no
    /// special case.
    /// </summary>
    public void Dispose() => File.Delete(kept);

    [Theory]
    [InlineData(CareerState.School)]
    [InlineData(CareerState.Domestic)]
    [InlineData(CareerState.International)]
    public void ACareerLeftAfterThreeBallsContinuesAtTheFourthWithTheSameScore(CareerState level)
    {
        (int Runs, int Balls, int Out, int Striker, int Next, int Target, int Score, CareerState Level) before;
        using (var first = new CareerRig(players: 2))
        {
            first.StepUntilWaiting();
            if (level != CareerState.School)
            {
                // SetUpLevel plays no earlier level, so the points of a won school level are
                // filled in by hand.
                first.Career.highScore = 300;
                first.SetUpLevel(level);
            }
            first.Balls(4, 1);
            first.Ball(0, wicket: true);
            // Read while the rig is alive, and at the same moment as the save, so both describe
            // the state after the third ball.
            before = State(first.Career);
            File.Copy(first.SavePath, kept);
        }

        // Asks for one player although the save holds two, so the size of the side below can only
        // come from the save.
        using var rig = new CareerRig(players: 1, mode: "Continue", saveToContinue: kept);
        rig.StepUntilWaiting();

        Assert.Equal(before, State(rig.Career));
        Assert.Equal(2, rig.Career.players.Length);
        // The side is restored but not what each player did: scores and outs start again.
        Assert.All(rig.Career.players, p => Assert.Equal((0, false), (p.score, p.isOut)));
        // At school 5 of 20 runs are made, so 20 - 5 + 1 = 16 are needed from 12 - 3 = 9 balls.
        var (runs, balls) = (before.Target - before.Runs + 1, CareerLevel.Of(level).Balls - 3);
        var lines = rig.Lines;
        // The level is named first, so a player back after a while knows where the career stands.
        SpokenLines.AssertInOrder(rig.Said,
            new LineOf(lines.level, CareerLevel.Of(level).Index), new LineOf(lines.reqRunLeft, 0), rig.Number(runs), new LineOf(lines.reqRunLeft, 2), rig.Number(balls), new LineOf(lines.reqRunLeft, 3),
            lines.tutorial_30, lines.askReadySingleplayer);
        Assert.Equal(CareerLevel.Of(level).Header, ScreenTextLines.Instance!.header!.Text);

        rig.Ball(2);
        // The next ball counts as the fourth and its runs are added to those restored.
        Assert.Equal((4, before.Runs + 2), (rig.Career.numBallThrown, rig.Career.matchScore));
    }

    [Fact]
    public void QuittingDuringTheNightAfterSchoolContinuesWithTheDomesticIntroductionAndKeepsTheSchoolPoints()
    {
        using (var first = new CareerRig())
        {
            first.StepUntilWaiting();
            // Four sixes make 24, win the level and bring 300 points, the number expected at the
            // end.
            first.Balls(6, 6, 6, 6);
            // Three seconds on, the level is won but the next one has not been introduced.
            first.Match.StepSeconds(3);
            File.Copy(first.SavePath, kept);
        }

        using var rig = new CareerRig(mode: "Continue", saveToContinue: kept);
        rig.StepUntilWaiting();

        var lines = rig.Lines;
        SpokenLines.AssertInOrder(rig.Said.Take(13).ToList(),
            new LineOf(lines.level, 1), new LineOf(lines.domesticTarget, 0), rig.Number(51), new LineOf(lines.domesticTarget, 2),
            new LineOf(lines.levelBalls, 0), rig.Number(30), new LineOf(lines.levelBalls, 1),
            lines.wicket.dialogues[2].text[0], rig.Number(5), lines.wicket.dialogues[2].text[1], lines.introSkip, lines.domesticGreeting);
        // The save already stands at the new level with no runs and no balls, and the points are
        // carried over.
        Assert.Equal((CareerState.Domestic, 0, 0, 300), (rig.Career.careerState, rig.Career.matchScore, rig.Career.numBallThrown, rig.Career.highScore));
    }

    [Fact]
    public void LeftDuringTheDomesticGreetingTheCareerContinuesAgainstTheTargetItHeard()
    {
        int heard;
        using (var first = new CareerRig())
        {
            first.StepUntilWaiting();
            first.Balls(6, 6, 6, 6);
            // The top of the range, where a fresh draw of this rig would give the bottom.
            first.Match.Random.Side = 1000;
            // Steps through the night until the introduction begins, since the target is drawn by
            // then.
            first.Match.StepUntil(() => first.Career.currentState == GameState.Intro, 40);
            heard = first.Career.winCondition;
            File.Copy(first.SavePath, kept);
        }

        using var rig = new CareerRig(mode: "Continue", saveToContinue: kept);
        rig.StepUntilWaiting();

        // The first career must really have drawn the top of the range, or the comparison below
        // would prove nothing.
        Assert.Equal((CareerState.Domestic, CareerLevel.Domestic.TargetMax), (rig.Career.careerState, heard));
        Assert.Equal((heard, 0, 0, 300), (rig.Career.winCondition, rig.Career.matchScore, rig.Career.numBallThrown, rig.Career.highScore));
        var lines = rig.Lines;
        // The target is not introduced again: the career reads out what is needed, one run more
        // than the target, from all 30 balls.
        SpokenLines.AssertInOrder(rig.Said,
            new LineOf(lines.level, CareerLevel.Domestic.Index), new LineOf(lines.reqRunLeft, 0), rig.Number(heard + 1), new LineOf(lines.reqRunLeft, 2), rig.Number(30), new LineOf(lines.reqRunLeft, 3),
            lines.tutorial_30, lines.askReadySingleplayer);
    }

    [Theory]
    [InlineData(GraphicOption.Blind, true)]
    [InlineData(GraphicOption.ThreeD, false)]
    public void ABlindCareerContinuedInAnotherLookLosesTheDoubling(GraphicOption continuedIn, bool doubled)
    {
        using (var first = new CareerRig(look: GraphicOption.Blind))
        {
            first.StepUntilWaiting();
            first.Balls(1, 1);
            // The save remembers the look it was played in, which the continued career is compared
            // with.
            Assert.True(first.Career.saveFile.isBlindMode);
            File.Copy(first.SavePath, kept);
        }

        using var rig = new CareerRig(mode: "Continue", saveToContinue: kept, look: continuedIn);
        rig.StepUntilWaiting();
        // Ten more balls after the two saved use up the 12 and end the career.
        rig.Balls(Enumerable.Repeat(0, 10).ToArray());

        // 2 runs from 12 balls: (2 / 12 + 2) × 10.
        Assert.Equal(GameState.Finish, rig.Career.currentState);
        // The division drops its remainder: 2 / 12 counts as 0, so the score is (0 + 2) × 10 = 20,
        // or 40 when doubled.
        Assert.Equal(doubled ? 40 : 20, rig.Career.highScore);
    }

    /// <summary>
    /// The first three are raw text that cannot be read as a save. The others start from a save
    /// that can be continued and change one field, so that field alone is the reason for the
    /// refusal.
    /// </summary>
    public static TheoryData<string, string> UnusableSaves => new()
    {
        { "not a JSON object", "{ this is not json" },
        { "a key given twice", "{ \"numOut\": 0, \"numOut\": 1 }" },
        { "a value of the wrong kind", "{ \"numOut\": \"none\" }" },
        { "negative runs", Save(s => s._encryMatchScore = CipheredNumber.Encipher(-5)) },
        { "a level that does not exist", Save(s => s.curCareer = 3) },
        { "more wickets than the limit", Save(s => s.numOut = 3) },
        { "a counter that does not decipher", Save(s => s._encryHighScore = "not cipher text") },
        { "a striker outside the side", Save(s => s.playerIndex = 4) },
    };

    [Theory]
    [MemberData(nameof(UnusableSaves))]
    public void AnUnusableSaveIsSetAsideAndContinueStartsANewCareer(string what, string contents)
    {
        File.WriteAllText(kept, contents);

        using var rig = new CareerRig(mode: "Continue", saveToContinue: kept);
        rig.StepUntilWaiting();

        // The description is passed as the message, so a failure names the case.
        Assert.True(File.Exists(rig.SavePath + ".bad"), what);
        // Setting a save aside keeps its contents unchanged.
        Assert.Equal(contents, File.ReadAllText(rig.SavePath + ".bad"));
        Assert.Contains(rig.LogLines, l => l.Contains("cannot be continued", StringComparison.Ordinal));
        Assert.Equal((CareerState.School, 0), (rig.Career.careerState, rig.Career.numBallThrown));
        // The first words are the level line of an introduction, as in a career started from the
        // beginning.
        Assert.Contains(rig.Said[0], rig.Lines.level.dialogues.Select(d => d.text[0]));
    }

    [Fact]
    public void TheContinueCheckSeesAGoodSaveAndSetsABadOneAside()
    {
        var folder = Directory.CreateTempSubdirectory("pellworth-save-").FullName;
        try
        {
            // A folder without a save simply cannot be continued; that is not an error.
            Assert.False(CricketSaveLoadManager.CanContinue(folder));
            var path = Path.Combine(folder, CricketSaveLoadManager.DefaultFileName);
            File.WriteAllText(path, Save(_ => { }));
            Assert.True(CricketSaveLoadManager.CanContinue(folder));
            File.WriteAllText(path, Save(s => s.numPlayer = 0));
            Assert.False(CricketSaveLoadManager.CanContinue(folder));
            // The check does more than answer: it moves a bad save out of the way, so asking has
            // an effect on the folder.
            Assert.False(File.Exists(path));
            Assert.True(File.Exists(path + ".bad"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [MountFact]
    public void ADamagedSaveOnAFullDiskIsLeftByteForByteAndTheCareerSaysOnceThatItCannotSave()
    {
        // Valid JSON, but it names level 7, which does not exist, so the save is refused for its
        // values and not its form.
        var damaged = "{\"curCareer\": 7, \"winCondition\": 25}"u8.ToArray();
        SmallFileSystem? disk = null;
        var rig = new CareerRig(mode: "Continue", beforeStart: core =>
        {
            // The order matters: the small disk is mounted first so the save lands on it, and it
            // is filled only once the damaged file is written in full.
            disk = SmallFileSystem.Mount(at: core.Folders.DataFolder);
            File.WriteAllBytes(core.Folders.DataFile(CricketSaveLoadManager.DefaultFileName), damaged);
            disk.Fill();
            core.Create<SaveNotice>("SaveNotice");
        });
        try
        {
            rig.StepUntilWaiting();
            rig.Balls(1, 2);
            rig.StepUntilQuiet();

            // The new career tries to save after each ball, and none of those attempts may harm
            // the old file.
            Assert.Equal(damaged, File.ReadAllBytes(rig.SavePath));
            Assert.False(File.Exists(rig.SavePath + ".bad"));
            Assert.Equal((CareerState.School, 2), (rig.Career.careerState, rig.Career.numBallThrown));
            // Two balls failed to save, but the notice is logged a single time.
            Assert.Single(rig.LogLines, l => l.Contains("Save notice: The career could not be saved: the disk is full."));
            // Said in the match voice, once, although every ball failed to save.
            var said = SpeechHistory.Messages.Where(m => m.Source == rig.Match.MatchVoice).Select(m => m.Text).ToList();
            Assert.Single(said, m => m.Contains("The career could not be saved: the disk is full."));
        }
        finally
        {
            // The mount goes before the rig, because it lies over the rig's data folder.
            disk?.Dispose();
            rig.Dispose();
        }
    }

    [Fact]
    public void ALinkedSaveIsContinuedWholeAndWrittenThroughItsLink()
    {
        var target = Path.Combine(Path.GetTempPath(), $"pellworth-linked-{Guid.NewGuid():N}.json");
        try
        {
            File.WriteAllText(target, Save(_ => { }));
            // The save in the data folder is only a link; the real file lies elsewhere.
            using var rig = new CareerRig(mode: "Continue", players: 2,
                beforeStart: core => File.CreateSymbolicLink(core.Folders.DataFile(CricketSaveLoadManager.DefaultFileName), target));
            rig.StepUntilWaiting();

            // The sample save stands at 3 balls and 5 runs, so reading through the link has
            // brought over its contents.
            Assert.Equal((3, 5), (rig.Career.numBallThrown, rig.Career.matchScore));
            rig.Ball(2);

            // A save that replaced the file instead of writing through it would have turned the
            // link into an ordinary file.
            Assert.Equal(target, new FileInfo(rig.SavePath).LinkTarget);
            using var saved = JsonDocument.Parse(File.ReadAllText(target));
            // The counter is stored enciphered, so the text for 4 is compared: the three balls
            // saved and the one just played. It is read from the real file, not through the link.
            Assert.Equal(CipheredNumber.Encipher(4), saved.RootElement.GetProperty("_encryNumBallThrown").GetString());
        }
        finally
        {
            File.Delete(target);
        }
    }

    /// <summary>
    /// The order must match the tuple declared in the test that compares it, as tuples are compared
    /// by position.
    /// </summary>
    private static (int, int, int, int, int, int, int, CareerState) State(CricketCareer c) =>
        (c.matchScore, c.numBallThrown, c.numOut, c.playerIndex, c.nextPlayerIndex, c.winCondition, c.highScore, c.careerState);

    /// <summary>
    /// Takes a good sample save and applies one change to it; an empty change leaves a save that
    /// can be continued.
    /// </summary>
    private static string Save(Action<CricketSaveFile> change) => SavedCareers.Json(change);
}
