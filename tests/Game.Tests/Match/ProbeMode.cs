using Pellworth.Engine;
using Pellworth.Game.Match;

namespace Pellworth.Game.Tests.Match;

/// <summary>A game mode that only counts its steps and, while waiting, runs the one-second confirmation.</summary>
internal sealed class ProbeMode : CricketGameMode
{
    public int Steps { get; private set; }

    protected override int WhereModeIndex => 0;

    public override void StartGame() => ListenForOutcomes();

    public override void NextStep() => Steps++;

    protected override void Update()
    {
        if (currentState == GameState.WaitAction)
            CheckPress();
    }
}
