/*
 * Supplies the fixed texts, identifiers and points of the achievements. AchievementManager keeps
 * one score table, takes a new menu list for each load and joins the two by identifier;
 * AchievementsVoice speaks the titles of the menu list. A new achievement needs a row in both
 * lists and an arm in AchievementsVoice.For, otherwise it adds no points or is not announced.
 */
using Pellworth.Game.Audio;

namespace Pellworth.Game.GamesService;

/// <summary>The nine achievements in menu order: titles, descriptions and the points each adds to a career score.</summary>
public static class AchievementContent
{
    /// <summary>
    /// Builds new entries on each call because AchievementManager.Marked writes unlocked into them;
    /// a shared list would carry an unlock from one load into the next.
    /// </summary>
    public static List<AchievementEntry> DefaultAchievementsData() =>
    [
        new(PWSID.achievement_world_class_cricketer, "World Class Cricketer", "Completed the career mode"),
        new(PWSID.achievement_quorrin__master_blaster, "Quorrin - Master Blaster", "Completed the career in Blind mode"),
        new(PWSID.achievement_batters_dozen, "Batter's Dozen", "Had 4 runs - 3 times in a row"),
        new(PWSID.achievement_six_machine, "Six Machine", "Had 6 runs - 3 times in a row"),
        new(PWSID.achievement_team_of_champions, "Team of Champions", "Completed the career mode with 11 players"),
        new(PWSID.achievement_audio_donor, "Audio Donor", "Donate any amount"),
        new(PWSID.achievement_centurion, "Centurion!", "Scored 100 runs in one match"),
        new(PWSID.achievement_glutton_for_punishment, "Glutton for Punishment", "Hit 1000 balls in total"),
        new(PWSID.achievement_dremmick_award, "Dremmick Award", "Hit 10 000 balls in total"),
    ];

    /// <summary>
    /// Only unlocked entries count towards a score: World Class Cricketer and Centurion! held
    /// together give 500 + 200 = 700.
    /// </summary>
    public static List<AchievementsSoundData> SoundData() =>
    [
        Sound("World Class Cricketer", PWSID.achievement_world_class_cricketer, GCSID.achievement_world_class_cricketer, 500),
        Sound("Quorrin - Master Blaster", PWSID.achievement_quorrin__master_blaster, GCSID.achievement_quorrin__master_blaster, 1000),
        Sound("Batter's Dozen", PWSID.achievement_batters_dozen, GCSID.achievement_batters_dozen, 100),
        Sound("Six Machine", PWSID.achievement_six_machine, GCSID.achievement_six_machine, 150),
        Sound("Team of Champions", PWSID.achievement_team_of_champions, GCSID.achievement_team_of_champions, 500),
        Sound("Audio Donor", PWSID.achievement_audio_donor, GCSID.achievement_audio_donor, 50),
        Sound("Centurion!", PWSID.achievement_centurion, GCSID.achievement_centurion, 200),
        Sound("Glutton for Punishment", PWSID.achievement_glutton_for_punishment, GCSID.achievement_glutton_for_punishment, 250),
        Sound("Dremmick Award", PWSID.achievement_dremmick_award, GCSID.achievement_dremmick_award, 1000),
    ];

    /// <summary>The words that lead to the achievement's name.</summary>
    public static LinkedVoice MessageBeforeName()
    {
        var message = new LinkedVoice();
        message.Add("Achievement unlocked: ", showText: true, readText: true);
        return message;
    }

    /// <summary>
    /// The three texts share one type, so swapped arguments still compile: keep the order name,
    /// PWSID, GCSID. Both clips stay null.
    /// </summary>
    private static AchievementsSoundData Sound(string name, string id, string id2, int score) =>
        new() { name = name, id = id, id2 = id2, score = score };
}
