using Pellworth.Game.Core;

namespace Pellworth.Game.GamesService;

/// <summary>Posting to the leaderboards: only a finished career posts, and only while signed in.</summary>
public static class GooglePlayLeaderboards
{
    /// <summary>Posts a career's final score to the career-score board without waiting for the answer.</summary>
    public static void ReportCareerScore(long score)
    {
        if (!Settings.hasLoggedIn)
            return;
        GamesServiceClient.Current?.ReportScore(score, PWSID.leaderboard_top_pellworth_players);
    }
}
