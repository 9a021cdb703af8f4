/*
 * Guards the games service identifiers by reading them through reflection: the public static
 * properties of PWSID are the active set, and the public static fields of GPGSID the issued one.
 * Both counts are fixed here, so adding or removing an identifier means changing them.
 */
using System.Reflection;
using Pellworth.Game.GamesService;

namespace Pellworth.Game.Tests.GamesService;

public sealed class ServiceIdentifierTests
{
    /// <summary>
    /// The cast requires each public static property to be a string; one of another type would stop
    /// the class from initialising.
    /// </summary>
    private static readonly string[] Active = typeof(PWSID)
        .GetProperties(BindingFlags.Public | BindingFlags.Static)
        .Select(p => (string)p.GetValue(null)!)
        .ToArray();

    [Fact]
    public void The_active_set_is_the_games_services_own_and_the_two_score_boards_are_one()
    {
        Assert.True(PWSID.googlePlayIds);
        Assert.Equal(12, Active.Length);
        Assert.Equal(GPGSID.leaderboard_super_scores, PWSID.leaderboard_top_pellworth_players);
        Assert.Equal(PWSID.leaderboard_super_scores, PWSID.leaderboard_top_pellworth_players);
        Assert.DoesNotContain(GPGSID.leaderboard_top_pellworth_players, Active);
        // Twelve names give eleven values, because the two score boards share one identifier.
        Assert.Equal(11, Active.Distinct().Count());
    }

    [Fact]
    public void Issued_identifiers_are_eighteen_letters_and_digits_with_one_prefix()
    {
        var issued = typeof(GPGSID).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.Name != nameof(GPGSID.Prefix))
            .Select(f => (string)f.GetValue(null)!)
            .ToArray();

        Assert.Equal(12, issued.Length);
        Assert.All(issued, id =>
        {
            Assert.Equal(18, id.Length);
            Assert.True(id.All(char.IsAsciiLetterOrDigit), id);
            Assert.StartsWith(GPGSID.Prefix, id);
        });
        // Leaves 18 - 14 = 4 characters to tell the identifiers apart.
        Assert.Equal(14, GPGSID.Prefix.Length);
    }
}
