using Pellworth.Engine;
using Pellworth.Game.Career;
using Pellworth.Game.Core;
using Pellworth.Game.Match;
using Pellworth.Game.Tests.Match;

namespace Pellworth.Game.Tests.Career;

/// <summary>
/// The match scene in the challenge with short silent voice lines and a device that counts quits.
/// <see cref="Ball"/> plays a ball's outcome as the handlers leave it, without bowling.
/// </summary>
internal sealed class ChallengeRig : IDisposable
{
    public ChallengeRig(int players = 2, int rounds = 1)
    {
        Match = new PracticeRig("Challenge", beforeStart: core =>
        {
            Settings.gameOption.numPlayer = players;
            Settings.gameOption.numRound = rounds;
            core.Runtime.Services.Set<IDeviceService>(Device);
        });
        Match.Step();
    }

    public PracticeRig Match { get; }
    public CountingDevice Device { get; } = new();
    public CricketChallenge Challenge => (CricketChallenge)Match.Controller.challenge!;
    public CricketDialogues Lines => Match.Lines;
    public List<string> Said => Match.MatchLines;

    public IReadOnlyList<string> Number(long n) => Match.Controller.numberReader!.GetNumberAudio(n)!.Select(c => c!.Name).ToArray();

    /// <summary>Steps until the challenge waits for the hold and has said everything.</summary>
    public void StepUntilWaiting() => Match.StepUntil(() => Challenge.currentState == GameState.WaitAction && Quiet, 60);

    public void StepUntilQuiet() => Match.StepUntil(() => Quiet, 600);

    public bool Quiet => !Match.MatchVoice.isPlaying && Match.MatchVoice.queue.Count == 0;

    /// <summary>A ball played for <paramref name="runs"/>, or one that hit the wicket, as the outcome handlers leave it.</summary>
    public void Ball(int runs, bool wicket = false)
    {
        var challenge = Challenge;
        challenge.hitScore = runs;
        challenge.hitWicket = wicket;
        challenge.currentState = GameState.Play;
        challenge.NextStep();
    }

    /// <summary>Each player's turn in full: their balls' runs in turn, ended by the wicket when it is shorter.</summary>
    public void Turns(params int[][] turns)
    {
        foreach (var turn in turns)
        {
            for (var i = 0; i < turn.Length; i++)
                Ball(turn[i], wicket: i == turn.Length - 1 && turn.Length < Challenge.ballThrowThreshold);
        }
    }

    public void Dispose() => Match.Dispose();
}
