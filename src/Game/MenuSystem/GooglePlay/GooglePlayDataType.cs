namespace Pellworth.Game.MenuSystem.GooglePlay;

/// <summary>What a leaderboard menu shows.</summary>
public enum GooglePlayDataType
{
    ACHIEVEMENTS = 0,
    TOP_SCORES = 1,
    TOP_SUPPORTERS = 2,
}
