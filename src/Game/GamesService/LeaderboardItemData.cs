using System.Globalization;

namespace Pellworth.Game.GamesService;

/// <summary>One entry of a leaderboard view. A blank entry has everything empty and 0 and is not valid.</summary>
public sealed class LeaderboardItemData
{
    public int rank;
    public string name = "";

    /// <summary>The career score; for donations an amount in cents.</summary>
    public long score;

    public string formattedScore = "";
    public DateTimeOffset date;
    public string userId = "";

    public LeaderboardItemData() { }

    /// <param name="formattedScore">The service's text of the value; empty gives the decimal text of <paramref name="score"/>.</param>
    public LeaderboardItemData(int rank, string name, long score, string formattedScore, DateTimeOffset date, string userId)
    {
        this.rank = rank;
        this.name = name;
        this.score = score;
        this.formattedScore = string.IsNullOrEmpty(formattedScore) ? score.ToString(CultureInfo.InvariantCulture) : formattedScore;
        this.date = date;
        this.userId = userId;
    }

    public bool valid => score != 0 && !string.IsNullOrEmpty(userId);

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "rank {0} {2} points by {1}, {4}", rank, name, score, formattedScore, date.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture));
}
