namespace Pellworth.Game.Core;

/// <summary>What the next match is: its mode and, for career and challenge, the players and rounds.</summary>
public sealed class GameOption
{
    public int numPlayer;

    /// <summary>Rounds of a challenge; a round is six balls.</summary>
    public int numRound;

    /// <summary>"Practice", "Career", "Challenge", "Tutorial" or "Continue" (resume the saved career); empty for none.</summary>
    public string gameMode = "";
}
