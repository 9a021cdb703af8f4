namespace Pellworth.Game.GamesService;

/// <summary>
/// The identifiers the games service issued for the game: 18 letters and digits sharing one 14-character prefix.
/// <see cref="leaderboard_top_pellworth_players"/> is an older board that no <see cref="PWSID"/> property returns.
/// </summary>
public static class GPGSID
{
    public const string Prefix = "PWc4rT9kQ2mB7x";

    public const string leaderboard_top_pellworth_players = Prefix + "LB01";
    public const string leaderboard_super_scores = Prefix + "LB02";
    public const string leaderboard_super_supporter = Prefix + "LB03";
    public const string achievement_world_class_cricketer = Prefix + "AC01";
    public const string achievement_quorrin__master_blaster = Prefix + "AC02";
    public const string achievement_batters_dozen = Prefix + "AC03";
    public const string achievement_six_machine = Prefix + "AC04";
    public const string achievement_team_of_champions = Prefix + "AC05";
    public const string achievement_audio_donor = Prefix + "AC06";
    public const string achievement_centurion = Prefix + "AC07";
    public const string achievement_glutton_for_punishment = Prefix + "AC08";
    public const string achievement_dremmick_award = Prefix + "AC09";
}
