namespace Pellworth.Game.GamesService;

/// <summary>
/// The identifiers of the game's achievements and leaderboards in the active set: the games service's own
/// (<see cref="GPGSID"/>) while <see cref="googlePlayIds"/> holds, else the other platform's (<see cref="GCSID"/>).
/// Both score boards resolve to one board.
/// </summary>
public static class PWSID
{
    /// <summary>Set when the class is first used and never changed.</summary>
    public static readonly bool googlePlayIds = true;

    public static string leaderboard_top_pellworth_players => Pick(GPGSID.leaderboard_super_scores, GCSID.leaderboard_top_pellworth_players);
    public static string leaderboard_super_scores => Pick(GPGSID.leaderboard_super_scores, GCSID.leaderboard_super_scores);
    public static string leaderboard_super_supporter => Pick(GPGSID.leaderboard_super_supporter, GCSID.leaderboard_super_supporter);
    public static string achievement_world_class_cricketer => Pick(GPGSID.achievement_world_class_cricketer, GCSID.achievement_world_class_cricketer);
    public static string achievement_quorrin__master_blaster => Pick(GPGSID.achievement_quorrin__master_blaster, GCSID.achievement_quorrin__master_blaster);
    public static string achievement_batters_dozen => Pick(GPGSID.achievement_batters_dozen, GCSID.achievement_batters_dozen);
    public static string achievement_six_machine => Pick(GPGSID.achievement_six_machine, GCSID.achievement_six_machine);
    public static string achievement_team_of_champions => Pick(GPGSID.achievement_team_of_champions, GCSID.achievement_team_of_champions);
    public static string achievement_audio_donor => Pick(GPGSID.achievement_audio_donor, GCSID.achievement_audio_donor);
    public static string achievement_centurion => Pick(GPGSID.achievement_centurion, GCSID.achievement_centurion);
    public static string achievement_glutton_for_punishment => Pick(GPGSID.achievement_glutton_for_punishment, GCSID.achievement_glutton_for_punishment);
    public static string achievement_dremmick_award => Pick(GPGSID.achievement_dremmick_award, GCSID.achievement_dremmick_award);

    private static string Pick(string games, string other) => googlePlayIds ? games : other;
}
