/*
 * Maps an achievement's identifier to the phrase that speaks its name. FromTitles fills the
 * phrases by passing each default entry's id through For, so filling and lookup share one mapping.
 * AchievementsNotification then calls For with the unlocked identifier and announces nothing on
 * null. An instance made with new alone has empty phrases.
 */
using Pellworth.Game.Audio;

namespace Pellworth.Game.GamesService;

/// <summary>The spoken name of each achievement in its announcement.</summary>
public sealed class AchievementsVoice
{
    public LinkedVoice WorldClassCricketer = new();
    public LinkedVoice Quorrin = new();
    public LinkedVoice BatterDozen = new();
    public LinkedVoice SixMachine = new();
    public LinkedVoice TeamChampions = new();
    public LinkedVoice AudioDonor = new();
    public LinkedVoice Centurion = new();
    public LinkedVoice GluttonPunishment = new();
    public LinkedVoice DremmickAward = new();

    /// <summary>Each name spoken from its title.</summary>
    public static AchievementsVoice FromTitles()
    {
        var voices = new AchievementsVoice();
        // These ids come from PWSID, while For compares with GPGSID and GCSID; an id found in
        // neither gives null, and its title is skipped without an error.
        foreach (var entry in AchievementContent.DefaultAchievementsData())
            voices.For(entry.id)?.Add(entry.title, showText: true, readText: true);
        return voices;
    }

    /// <summary>The voice of the achievement whose identifier in either set is <paramref name="id"/>; null for any other text.</summary>
    public LinkedVoice? For(string id) => id switch
    {
        _ when Is(id, GPGSID.achievement_world_class_cricketer, GCSID.achievement_world_class_cricketer) => WorldClassCricketer,
        _ when Is(id, GPGSID.achievement_quorrin__master_blaster, GCSID.achievement_quorrin__master_blaster) => Quorrin,
        _ when Is(id, GPGSID.achievement_batters_dozen, GCSID.achievement_batters_dozen) => BatterDozen,
        _ when Is(id, GPGSID.achievement_six_machine, GCSID.achievement_six_machine) => SixMachine,
        _ when Is(id, GPGSID.achievement_team_of_champions, GCSID.achievement_team_of_champions) => TeamChampions,
        _ when Is(id, GPGSID.achievement_audio_donor, GCSID.achievement_audio_donor) => AudioDonor,
        _ when Is(id, GPGSID.achievement_centurion, GCSID.achievement_centurion) => Centurion,
        _ when Is(id, GPGSID.achievement_glutton_for_punishment, GCSID.achievement_glutton_for_punishment) => GluttonPunishment,
        _ when Is(id, GPGSID.achievement_dremmick_award, GCSID.achievement_dremmick_award) => DremmickAward,
        _ => null,
    };

    /// <summary>
    /// The comparison is exact, so "pw.gc.achievements.centurion" without its "grp." does not
    /// match; AchievementManager.FullIdentifier restores that prefix for loaded states, but nothing
    /// here does.
    /// </summary>
    private static bool Is(string id, string games, string other) => id == games || id == other;
}
