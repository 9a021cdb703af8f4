using Pellworth.Engine;
using Pellworth.Game.Career;
using Pellworth.Game.Core;
using Pellworth.Game.GamesService;
using Pellworth.Game.Match;
using Pellworth.Game.Tests.GamesService;
using Pellworth.Game.Tests.Match;
using Pellworth.Game.Tests.Menus;

namespace Pellworth.Game.Tests.Career;

/// <summary>
/// A side of several batters chosen in the menus and played through the whole career, signed in to a games service:
/// the strike changes hands with the keyboard, wickets fall to different batters, and the career ends won.
/// Each ball's outcome is given as the outcome handlers leave it, without bowling.
/// </summary>
public sealed class SideFromTheMenusTests : IDisposable
{
    private readonly List<string> unlocked = new();

    public SideFromTheMenusTests() => GooglePlayAchievements.OnAchievementUnlocked.AddListener(unlocked.Add);

    public void Dispose() => GooglePlayAchievements.OnAchievementUnlocked.RemoveListener(unlocked.Add);

    [Theory]
    [InlineData(2)]
    [InlineData(11)]
    public void ASideChosenInTheMenusHandsOverTheKeyboardLosesWicketsOfSeveralBattersAndWinsTheCareer(int batters)
    {
        using var rig = new MenuRig(beforeStart: core => core.Runtime.Services.Set<IGamesService>(new FakeGamesService(core.Runtime)));
        rig.OpenNewCareer();
        for (var i = 1; i < batters; i++)
            rig.Press(Key.Down);
        rig.Press(Key.Return);
        rig.StepUntilScene(SceneNames.Cricket);
        var career = (CricketCareer)CricketManager.instance!.career!;
        var voice = CricketVoiceManager.GetManager()!;
        var said = new List<string>();
        voice.OnAudioStart += (clip, _) => said.Add(clip?.Name ?? "");
        var lines = CricketDialogues.instance!;
        IReadOnlyList<string> Number(int n) => CricketManager.instance!.numberReader!.GetNumberAudio(n)!.Select(c => c!.Name).ToArray();
        // Through a night interlude too, into the next level; or to the end of the career.
        void StepUntilWaiting() => rig.Core.Host.StepUntil(() =>
            career.currentState == GameState.Finish || (career.currentState == GameState.WaitAction && !voice.isPlaying && voice.queue.Count == 0), 60);
        List<string> Ball(int runs, bool wicket = false)
        {
            said.Clear();
            (career.hitScore, career.hitWicket, career.currentState) = (runs, wicket, GameState.Play);
            career.NextStep();
            StepUntilWaiting();
            return said.ToList();
        }
        object[] PassTheKeyboard(int from, int to) =>
            [new LineOf(lines.askPassDevice, 0), Number(from), new LineOf(lines.askPassDevice, 2), Number(to), lines.tutorial_30];
        StepUntilWaiting();
        Assert.Equal(batters, career.players.Length);

        // A single: player 2 takes strike and is handed the keyboard.
        SpokenLines.AssertInOrder(Ball(1).TakeLast(5).ToList(), PassTheKeyboard(1, 2));
        // Player 2 is bowled: one wicket down. With two, player 1 takes strike again; in a side of eleven the
        // batter after the striker does.
        var second = Ball(0, wicket: true);
        SpokenLines.AssertInOrder(second.SkipWhile(l => l != lines.wicket.dialogues[0].text[2]).ToList(),
            [lines.wicket.dialogues[0].text[2], lines.wicket.dialogues[1].text[0], Number(2), lines.wicket.dialogues[1].text[1], .. PassTheKeyboard(2, batters == 2 ? 1 : 3)]);
        Assert.True(career.players[1].isOut);
        // The new striker is bowled too: two batters, both out, bat again with the same striker; in a side of
        // eleven the fourth comes in.
        var third = Ball(0, wicket: true).SkipWhile(l => l != lines.wicket.dialogues[0].text[0]).ToList();
        object[] next = batters == 2 ? [lines.askReadySingleplayer] : PassTheKeyboard(3, 4);
        SpokenLines.AssertInOrder(third, [lines.wicket.dialogues[0].text[0], Number(2), lines.wicket.dialogues[0].text[1], lines.wicket.dialogues[1].text[2], .. next]);
        Assert.Equal(batters == 2 ? (0, 0) : (3, 2), (career.playerIndex, career.players.Count(p => p.isOut)));

        foreach (var level in new[] { CareerState.School, CareerState.Domestic, CareerState.International })
        {
            Assert.Equal(level, career.careerState);
            while (career.careerState == level && career.currentState == GameState.WaitAction)
                Ball(6);
        }

        Assert.True(career.hasWon);
        rig.Core.Host.StepUntil(() => rig.Runtime.ActiveScene == SceneNames.Menu, 60);
        // Back in the Play menu at New career: the questions asked before the match are not asked again.
        rig.StepUntilQuiet();
        Assert.Equal(("Play", "New career"), (Game.MenuSystem.MenuDatabase.GetMenu(Game.MenuSystem.SelectionManager.CurMenuId)!.menuName, rig.Selected));
        Assert.Equal(batters == 11 ? [PWSID.achievement_team_of_champions] : [], unlocked);
    }
}
