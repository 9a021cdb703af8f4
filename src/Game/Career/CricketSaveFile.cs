namespace Pellworth.Game.Career;

/// <summary>
/// A career in progress as the save file holds it, members in file order. The three strings are the enciphered
/// counters of the career, copied in and out unchanged; empty means 0. Per-batter runs are not kept.
/// </summary>
public sealed class CricketSaveFile
{
    public bool skippable;
    public int winCondition;
    public int numOut;
    public int curCareer;
    public string _encryMatchScore = "";
    public string _encryNumBallThrown = "";
    public string _encryHighScore = "";
    public int numPlayer;
    public int playerIndex;
    public int nextPlayerIndex;
    public int point4Count;
    public int point6Count;
    public bool isBlindMode;
}
