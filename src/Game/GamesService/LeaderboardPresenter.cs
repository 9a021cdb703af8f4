using System.Globalization;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;

namespace Pellworth.Game.GamesService;

/// <summary>
/// Turns a leaderboard view into the lines of the leaderboard menu. The first line is the player's own: their
/// rank, then, spoken after it, the whole board, so that the first entry reads everything.
/// </summary>
public static class LeaderboardPresenter
{
    public const string NotOnBoard = "You are not in the leaderboard yet. ";
    public const string HowToGetOn = "Finish a career while signed in, and your score goes on the board.";
    public const string Empty = "No one has sent a score yet. Be the first!";
    public const string CouldNotLoad = "The leaderboard could not be loaded. Go back and try again.";

    /// <summary>Seconds between the player's line and the board, and between two entries.</summary>
    private const float PauseBeforeBoard = 0.5f;
    private const float PauseBetweenEntries = 0.2f;

    public static List<LeaderboardLine> Present(LeaderboardData? view, MenuItemSettingData loadingItem)
    {
        if (view is null)
            return [LeaderboardLine.Message(CouldNotLoad)];
        if (view.isLoading)
            return [new LeaderboardLine("", loadingItem.voice, IsButton: false)];
        if (view.loadFailed)
            return [LeaderboardLine.Message(view.notAnswering ? MenuSystem.GooglePlay.GamesServiceMenuTexts.NotAnswering : CouldNotLoad)];

        var donations = view.id == PWSID.leaderboard_super_supporter;
        var unit = donations ? "U S dollars" : "points";
        var own = view.playerGlobalScore;
        var player = new LinkedVoice();
        var playerIcon = "";
        if (own.valid)
        {
            var value = Value(own, donations);
            if (!donations && view.timeSpan == LeaderboardTimeSpan.AllTime)
                KeepAsBestScore(value);
            player.Add($"{own.rank}. YOU {value}", showText: true, readText: false);
            player.Add(string.Format(CultureInfo.InvariantCulture, "Your rank is {0}, {3} {1} {2}", own.rank, value, unit,
                donations ? "you have donated" : "your score is"), showText: false, readText: true);
            playerIcon = own.rank.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            player.Add(NotOnBoard, showText: true, readText: true);
            player.Add(HowToGetOn, showText: false, readText: true);
        }

        var lines = new List<LeaderboardLine> { new(playerIcon, player) };
        if (view.topScores.Count == 0)
        {
            lines.Add(LeaderboardLine.Message(Empty));
            player.Add(PauseBeforeBoard);
            player.Add(Empty, showText: false, readText: true);
            return lines;
        }

        player.Add(PauseBeforeBoard);
        foreach (var entry in view.topScores)
        {
            if (entry is null)
                continue;
            var name = own.valid && own.userId == entry.userId ? "YOU" : entry.name;
            var value = Value(entry, donations);
            var spoken = string.Format(CultureInfo.InvariantCulture, "Rank {0}, {1} {3}, by {2}", entry.rank, value, name.ToLowerInvariant(), unit);
            player.Add(spoken, showText: false, readText: true);
            player.Add(PauseBetweenEntries);

            var line = new LinkedVoice();
            line.Add($"{entry.rank}. {(donations ? "$" : "")}{value}{(donations ? " USD" : "")}\n{name}", showText: true, readText: false);
            line.Add(spoken, showText: false, readText: true);
            lines.Add(new LeaderboardLine(entry.rank.ToString(CultureInfo.InvariantCulture), line));
        }
        return lines;
    }

    /// <summary>Donations in whole dollars, rounded up from cents; scores as the service wrote them.</summary>
    private static string Value(LeaderboardItemData entry, bool donations) => donations
        ? ((long)Math.Ceiling(entry.score / 100.0)).ToString(CultureInfo.InvariantCulture)
        : entry.formattedScore;

    /// <summary>
    /// The player's all-time value on the board becomes the stored best score when it is higher, so a best made on
    /// another computer comes home; a lower one never replaces a better local best.
    /// </summary>
    private static void KeepAsBestScore(string value)
    {
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var score)
            || HighScoreManager.Highscore is not { } best || score <= best.highestScore)
            return;
        HighScoreManager.SaveScore(new HighScore { highestScore = score });
    }
}
