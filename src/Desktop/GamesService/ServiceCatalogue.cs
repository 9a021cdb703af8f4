using Pellworth.Game.GamesService;

namespace Pellworth.Desktop.GamesService;

/// <summary>What the service offers: the achievements with their step totals and the leaderboards, under the identifiers the game uses.</summary>
internal static class ServiceCatalogue
{
    public sealed record Achievement(string Id, int TotalSteps);

    /// <summary><see cref="PlayersPost"/> false: only an administrator puts rows on the board.</summary>
    public sealed record Board(string Id, string Title, bool PlayersPost);

    public static IReadOnlyList<Achievement> Achievements { get; } =
    [
        new(PWSID.achievement_world_class_cricketer, 1),
        new(PWSID.achievement_quorrin__master_blaster, 1),
        new(PWSID.achievement_batters_dozen, 1),
        new(PWSID.achievement_six_machine, 1),
        new(PWSID.achievement_team_of_champions, 1),
        new(PWSID.achievement_audio_donor, 1),
        new(PWSID.achievement_centurion, 1),
        new(PWSID.achievement_glutton_for_punishment, 1000),
        new(PWSID.achievement_dremmick_award, 10000),
    ];

    public static IReadOnlyList<Board> Boards { get; } =
    [
        new(PWSID.leaderboard_top_pellworth_players, "Top Pellworth players", PlayersPost: true),
        new(PWSID.leaderboard_super_supporter, "Top supporters", PlayersPost: false),
    ];
}
