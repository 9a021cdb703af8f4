using Pellworth.Game.Core;

namespace Pellworth.Game.Career;

/// <summary>
/// Whether a save record holds a career that can be: a level that exists, a side of one to eleven with both batters
/// in it, fewer wickets and balls than the level allows, a target that some level draws, and counters that
/// decipher to numbers of zero or more. A hand-edited file fails here like a corrupt one.
/// </summary>
public static class CricketSaveCheck
{
    public const int MaxPlayers = 11;

    /// <summary>What is wrong with the record, in words for the log; null when it can be continued.</summary>
    public static string? FindProblem(CricketSaveFile save)
    {
        if (!CareerLevel.IsLevel(save.curCareer))
            return $"there is no level {save.curCareer}.";
        var level = CareerLevel.Of((CareerState)save.curCareer);
        if (save.numPlayer is < 1 or > MaxPlayers)
            return $"a side of {save.numPlayer} batters.";
        if (save.playerIndex < 0 || save.playerIndex >= save.numPlayer || save.nextPlayerIndex < 0 || save.nextPlayerIndex >= save.numPlayer)
            return $"batters {save.playerIndex} and {save.nextPlayerIndex} in a side of {save.numPlayer}.";
        if (save.numOut < 0 || save.numOut >= level.Wickets)
            return $"{save.numOut} wickets down at a level that allows {level.Wickets}.";
        if (save.winCondition < CareerLevel.School.TargetMin || save.winCondition > CareerLevel.International.TargetMax)
            return $"a target of {save.winCondition}.";
        if (save.point4Count < 0 || save.point6Count < 0)
            return "a negative count of fours or sixes.";
        if (Counter(save._encryNumBallThrown, "balls bowled", out var balls) is { } ballsProblem)
            return ballsProblem;
        if (balls >= level.Balls)
            return $"{balls} balls bowled at a level of {level.Balls}.";
        return Counter(save._encryMatchScore, "runs", out _) ?? Counter(save._encryHighScore, "career score", out _);
    }

    private static string? Counter(string text, string what, out int value)
    {
        if (!CipheredNumber.TryDecipher(text, out value))
            return $"the {what} counter does not decipher.";
        return value < 0 ? $"{value} {what}." : null;
    }
}
