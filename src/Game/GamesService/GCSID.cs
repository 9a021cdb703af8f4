/*
 * Lists constants that are matched exactly against reported identifiers, paired with the other set
 * in the score table and in AchievementsVoice. The "grp." prefix is part of each value, and
 * AchievementManager.FullIdentifier adds it to an identifier starting with "pw".
 */
namespace Pellworth.Game.GamesService;

/// <summary>The identifiers of the achievements and leaderboards on the other platform's game service.</summary>
public static class GCSID
{
    public const string leaderboard_top_pellworth_players = "grp.pw.gc.leaderboard.topPellworth";
    /// <summary>
    /// Equal to leaderboard_top_pellworth_players, so both names address one board here, unlike in
    /// GPGSID.
    /// </summary>
    public const string leaderboard_super_scores = "grp.pw.gc.leaderboard.topPellworth";
    public const string leaderboard_super_supporter = "grp.pw.gc.leaderboard.top_supporters";
    public const string achievement_world_class_cricketer = "grp.pw.gc.achievements.world_class_cricketer";
    /// <summary>
    /// The value ends in "quorrin" alone, so it cannot be derived from the constant's name.
    /// </summary>
    public const string achievement_quorrin__master_blaster = "grp.pw.gc.achievements.quorrin";
    public const string achievement_batters_dozen = "grp.pw.gc.achievements.batters_dozen";
    public const string achievement_six_machine = "grp.pw.gc.achievements.six_machine";
    public const string achievement_team_of_champions = "grp.pw.gc.achievements.team_of_champions";
    public const string achievement_audio_donor = "grp.pw.gc.achievements.audio_donor";
    public const string achievement_centurion = "grp.pw.gc.achievements.centurion";
    public const string achievement_glutton_for_punishment = "grp.pw.gc.achievements.glutton_for_punishment";
    public const string achievement_dremmick_award = "grp.pw.gc.achievements.dremmick_award";
}
