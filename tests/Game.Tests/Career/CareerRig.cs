using Pellworth.Engine;
using Pellworth.Game.Career;
using Pellworth.Game.Core;
using Pellworth.Game.Match;
using Pellworth.Game.MenuSystem;
using Pellworth.Game.Tests.Core;
using Pellworth.Game.Tests.Match;

namespace Pellworth.Game.Tests.Career;

/// <summary>
/// The match scene in the career (or Continue) with short silent voice lines, a best-score store and the menu
/// manager, which takes the career back to an empty menu scene when it ends. Targets are drawn at the bottom of each level's range. <see cref="Ball"/> plays a ball's outcome
/// as the handlers leave it, without bowling; a save file can be put in the data folder before the career starts.
/// </summary>
internal sealed class CareerRig : IDisposable
{
    /// <param name="beforeStart">Runs after the save is put in place, before the career starts.</param>
    public CareerRig(int players = 1, string mode = "Career", string? saveToContinue = null, GraphicOption look = GraphicOption.ThreeD,
        Action<CoreHost>? beforeStart = null)
    {
        Match = new PracticeRig(mode, beforeStart: core =>
        {
            Settings.gameOption.numPlayer = players;
            Settings.graphicOption = look;
            core.Create<HighScoreManager>("HighScoreManager");
            core.Create<MenuManager>("MenuManager");
            core.Runtime.RegisterScene(SceneNames.Menu, _ => { });
            if (saveToContinue is not null)
                File.Copy(saveToContinue, core.Folders.DataFile(CricketSaveLoadManager.DefaultFileName));
            beforeStart?.Invoke(core);
        });
        Match.Step();
    }

    public PracticeRig Match { get; }
    public CricketCareer Career => (CricketCareer)Match.Controller.career!;
    public CricketDialogues Lines => Match.Lines;
    public List<string> Said => Match.MatchLines;
    public string SavePath => Match.Core.Folders.DataFile(CricketSaveLoadManager.DefaultFileName);
    public IReadOnlyList<string> LogLines => Match.Core.LogLines;

    /// <summary>The words the number reader speaks for <paramref name="n"/>.</summary>
    public IReadOnlyList<string> Number(long n) => Match.Controller.numberReader!.GetNumberAudio(n)!.Select(c => c!.Name).ToArray();

    /// <summary>Steps until the career waits for the hold and has said everything.</summary>
    public void StepUntilWaiting() => Match.StepUntil(() =>
        Career.currentState == GameState.WaitAction && !Match.MatchVoice.isPlaying && Match.MatchVoice.queue.Count == 0, 60);

    /// <summary>Steps until the menu scene is loaded; fails when the career has not left the match within 10 s.</summary>
    public void StepUntilBackAtTheMenus() => Match.StepUntil(() => Match.Runtime.ActiveScene == SceneNames.Menu, 10);

    /// <summary>Steps until everything queued has been said.</summary>
    public void StepUntilQuiet() => Match.StepUntil(() => !Match.MatchVoice.isPlaying && Match.MatchVoice.queue.Count == 0, 60);

    /// <summary>A ball played for <paramref name="runs"/>, or one that hit the wicket, as the outcome handlers leave it.</summary>
    public void Ball(int runs, bool wicket = false, bool block = false)
    {
        var career = Career;
        career.hitScore = runs;
        career.hitWicket = wicket;
        career.hasBlocked |= block;
        career.currentState = GameState.Play;
        career.NextStep();
    }

    public void Balls(params int[] runs)
    {
        foreach (var r in runs)
            Ball(r);
    }

    /// <summary>The career set up at <paramref name="level"/> as if the earlier levels had been won.</summary>
    public void SetUpLevel(CareerState level)
    {
        Career.careerState = level;
        Career.ReadIntro();
        StepUntilWaiting();
    }

    public void Dispose() => Match.Dispose();
}
