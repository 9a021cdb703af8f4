namespace Pellworth.Game.MenuSystem.GooglePlay;

/// <summary>Opens the leaderboard menu at one board and time span, asking the service for that view first.</summary>
public sealed class LeaderboardMenuLoader : MenuLoader
{
    public GooglePlayDataMenu? board;
    public int leaderboardType = 1;
    public int timeSpan = 3;

    public override void DoubleClick()
    {
        if (board is null)
            return;
        board.SetLeaderboardType(leaderboardType);
        board.SetLeaderboardTimeSpan(timeSpan);
        board.RefreshData();
        base.DoubleClick();
    }
}
