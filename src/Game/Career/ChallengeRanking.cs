namespace Pellworth.Game.Career;

/// <summary>
/// The players of a challenge ranked by their runs, highest first: players on the same total share a place, listed
/// by number, and the places after them are skipped (totals 20, 20, 15 rank first, first, third).
/// </summary>
public static class ChallengeRanking
{
    /// <summary>One place of the table: <see cref="Place"/> counts from 0 (the winners); players are 0-based.</summary>
    public sealed record Group(int Place, IReadOnlyList<int> Players, int Total);

    public static IReadOnlyList<Group> Of(IReadOnlyList<int> totals)
    {
        var groups = new List<Group>();
        var ranked = 0;
        foreach (var total in totals.Distinct().OrderDescending())
        {
            var players = Enumerable.Range(0, totals.Count).Where(i => totals[i] == total).ToArray();
            groups.Add(new Group(ranked, players, total));
            ranked += players.Length;
        }
        return groups;
    }
}
