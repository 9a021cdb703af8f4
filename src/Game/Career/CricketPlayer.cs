namespace Pellworth.Game.Career;

/// <summary>One batter of the career side: the runs made in the level and whether the batter is out.</summary>
public sealed class CricketPlayer
{
    public int score;
    public int numHitWicket;
    public bool isOut;

    public int Score { get => score; set => score = value; }
    public int NumHitWicket { get => numHitWicket; set => numHitWicket = value; }
    public bool IsOut { get => isOut; set => isOut = value; }
}
