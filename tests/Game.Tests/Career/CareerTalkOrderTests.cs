using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Career;
using Pellworth.Game.GamesService;
using Pellworth.Game.Match;
using Pellworth.Game.Sounds;
using Pellworth.Game.Tests.GamesService;
using Pellworth.Game.Tests.Match;

namespace Pellworth.Game.Tests.Career;

/// <summary>
/// The career's talk in the order a player by ear needs it: the introduction's essentials first, its rest skipped
/// with N, a hold before the question answered and not taken, news before the question, a missed ball's side.
/// </summary>
public sealed class CareerTalkOrderTests
{
    // The greeting, a briefing of one line at least and the closing take 1.8 s: a hold of 1.1 s from the greeting's
    // start falls within the introduction.
    private const double LineSeconds = 0.6;

    private static CareerRig SlowRig(Action<Core.CoreHost>? beforeStart = null) => new(beforeStart: core =>
    {
        core.Runtime.Services.Set(ShortVoiceLines.Sounding(LineSeconds, 0));
        beforeStart?.Invoke(core);
    });

    /// <summary>The career's introduction of <paramref name="level"/>, from its first line, the one before cut by N.</summary>
    private static void Introduce(CareerRig rig, CareerState level)
    {
        rig.Match.Tap(Key.N);
        rig.StepUntilWaiting();
        rig.Said.Clear();
        rig.Career.careerState = level;
        rig.Career.ReadIntro();
    }

    private static RandomDialogue Greeting(CricketDialogues lines, CareerState level) =>
        Pick(level, lines.schoolGreeting, lines.domesticGreeting, lines.internationalGreeting);

    private static bool IsSaid(CareerRig rig, RandomDialogue set) => rig.Said.Any(l => set.dialogues.Any(d => d.text.Contains(l)));

    [Theory]
    [InlineData(CareerState.School)]
    [InlineData(CareerState.Domestic)]
    [InlineData(CareerState.International)]
    public void AHoldDuringTheGreetingIsAnsweredWithKnocksAndNotTakenAtEveryLevel(CareerState level)
    {
        using var rig = SlowRig();
        var effects = new List<string>();
        rig.Career.sfxManager!.OnAudioStart += (clip, _) => effects.Add(clip?.Name ?? "");
        Introduce(rig, level);
        var lines = rig.Lines;
        rig.Match.StepUntil(() => IsSaid(rig, Greeting(lines, level)));

        rig.Match.HoldSpace(1.1);

        Assert.Equal([SoundLibrary.ListEndBottom], effects);
        Assert.Equal(GameState.Intro, rig.Career.currentState);
        rig.StepUntilWaiting();
        // Nothing of the introduction was cut: the briefing, the closing and the question follow the greeting.
        var fromGreeting = rig.Said.SkipWhile(l => !Greeting(lines, level).dialogues.Any(d => d.text.Contains(l))).ToList();
        SpokenLines.AssertInOrder(fromGreeting,
            Greeting(lines, level), Pick(level, lines.schoolBriefing, lines.domesticBriefing, lines.internationalBriefing),
            Pick(level, lines.schoolClosing, lines.domesticClosing, lines.internationalClosing), lines.tutorial_30, lines.askReadySingleplayer);

        // Once the question is asked, the hold calls for the ball.
        rig.Match.HoldSpace(1);
        Assert.Equal([SoundLibrary.ListEndBottom, SoundLibrary.Ding], effects);
        Assert.Equal(GameState.Play, rig.Career.currentState);
    }

    [Theory]
    [InlineData(CareerState.School, 21, 12, 3)]
    [InlineData(CareerState.International, 101, 60, 10)]
    public void TheIntroductionSaysLevelTargetBallsAndWicketsFirstAndNSkipsTheRestToTheQuestion(CareerState level, int target, int balls, int wickets)
    {
        using var rig = SlowRig();
        Introduce(rig, level);
        var lines = rig.Lines;
        var target0 = Pick(level, lines.schoolTarget, lines.domesticTarget, lines.internationalTarget);
        rig.Match.StepUntil(() => IsSaid(rig, Greeting(lines, level)));

        rig.Match.Tap(Key.N);
        rig.StepUntilWaiting();

        SpokenLines.AssertInOrder(rig.Said,
            new LineOf(lines.level, CareerLevel.Of(level).Index), new LineOf(target0, 0), rig.Number(target), new LineOf(target0, 2),
            new LineOf(lines.levelBalls, 0), rig.Number(balls), new LineOf(lines.levelBalls, 1),
            lines.wicket.dialogues[2].text[0], rig.Number(wickets), lines.wicket.dialogues[2].text[1], lines.introSkip,
            new LineOf(Greeting(lines, level), 0), lines.tutorial_30, lines.askReadySingleplayer);
        Assert.Equal(GameState.WaitAction, rig.Career.currentState);
        Assert.Equal((target - 1, balls), (rig.Career.winCondition, rig.Career.ballThrowThreshold));
    }

    [Fact]
    public void AnAchievementOfTheBallIsAnnouncedBeforeTheNextQuestion()
    {
        GooglePlayAchievements.achievementsMap = new Dictionary<string, bool>();
        using var rig = new CareerRig(beforeStart: core =>
        {
            core.Runtime.Services.Set<IGamesService>(new FakeGamesService(core.Runtime));
            core.Create<AchievementsNotification>("AchievementsNotification");
        });
        rig.StepUntilWaiting();
        rig.Balls(6, 6);
        rig.StepUntilQuiet();

        // The third six in a row is the Six Machine, announced when the service has kept it.
        rig.Said.Clear();
        rig.Ball(6);
        rig.StepUntilQuiet();

        var news = rig.Said.IndexOf(SoundLibrary.Achievement);
        var question = rig.Said.FindIndex(l => rig.Lines.askReadySingleplayer.dialogues.Any(d => d.text[0] == l));
        Assert.True(news >= 0 && question > news, $"the news at {news}, the question at {question} of [{string.Join(" | ", rig.Said)}]");
    }

    [Theory]
    [InlineData(CareerState.School, SpawnPosition.Left, 0)]
    [InlineData(CareerState.School, SpawnPosition.Right, 1)]
    [InlineData(CareerState.Domestic, SpawnPosition.Right, 1)]
    public void AMissedBallSaysTheSideItCameFrom(CareerState level, SpawnPosition side, int line)
    {
        using var rig = new CareerRig();
        rig.StepUntilWaiting();
        if (level != CareerState.School)
            rig.SetUpLevel(level);
        BallSpawner.instance!.spawnPosition = side;
        rig.Said.Clear();

        rig.Ball(0);
        rig.StepUntilQuiet();

        var lines = rig.Lines;
        Assert.True(rig.Said.Count > 2, string.Join(" | ", rig.Said));
        SpokenLines.AssertInOrder(rig.Said.Take(2).ToList(),
            level == CareerState.School ? lines.schoolMissBall : lines.domesticMissBall, new LineOf(lines.ballSide, line));
    }

    private static RandomDialogue Pick(CareerState level, RandomDialogue school, RandomDialogue domestic, RandomDialogue international) =>
        level switch { CareerState.School => school, CareerState.Domestic => domestic, _ => international };
}
