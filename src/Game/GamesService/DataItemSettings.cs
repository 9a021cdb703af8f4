/*
 * Holds the menu texts for the four views of LeaderboardCache and for the wait while one loads.
 */
namespace Pellworth.Game.GamesService;

/// <summary>The titles of the leaderboard views and of the entry shown while one loads.</summary>
public sealed class DataItemSettings
{
    public MenuItemSettingData topDonators = MenuItemSettingData.Spoken("Top supporters");
    public MenuItemSettingData allTimeHighScore = MenuItemSettingData.Spoken("All-time high scores");
    /// <summary>
    /// Only describes the period: the view itself asks for LeaderboardTimeSpan.Weekly, so editing
    /// this text does not move the start of the week.
    /// </summary>
    public MenuItemSettingData weeklyHighScore = MenuItemSettingData.Spoken("This week's high scores, from Monday");
    public MenuItemSettingData dailyHighScore = MenuItemSettingData.Spoken("Today's high scores");
    public MenuItemSettingData loading = MenuItemSettingData.Spoken("Loading");
    public MenuItemSettingData loadingItem = MenuItemSettingData.Spoken("Loading the leaderboard, please wait.");
}
