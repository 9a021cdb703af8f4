using Pellworth.Game.Core;

namespace Pellworth.Game.MenuSystem;

/// <summary>Records a choice about the next match in <see cref="Settings.gameOption"/>; menu content binds these to entries.</summary>
public static class GameOptionEvent
{
    public static void SetGameMode(string newMode) => Settings.gameOption.gameMode = newMode;

    public static void SetNumPlayer(int numPlayer) => Settings.gameOption.numPlayer = numPlayer;

    public static void SetNumRounds(int numRounds) => Settings.gameOption.numRound = numRounds;

    /// <summary>Which player the menus speak for next, in a match of several.</summary>
    public static void SetPlayerIndex(int index) => SelectionManager.PlayerIndex = index;
}
