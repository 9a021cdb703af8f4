/*
 * Checks the rules by which strokes, scores and a finished career earn achievements, and what
 * reaches the games service. A check that earns something sends a report; only when the service
 * answers with success, on a later tick, is the achievement marked in the map and announced. Tests
 * therefore call rig.Answer() before they expect an announcement, while the fake's Requests and
 * Scores are filled at once. Counters, player count and blind flag are static, and the rig starts
 * each test with one batter.
 */
using Pellworth.Game.Core;
using Pellworth.Game.GamesService;

namespace Pellworth.Game.Tests.GamesService;

public sealed class GooglePlayAchievementsTests : IDisposable
{
    private readonly GamesServiceRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Three_fours_in_a_level_unlock_batters_dozen_on_the_third_with_a_six_between_announced_once_kept()
    {
        // Two fours, a six and a single: the fours stand at two, one short of the three needed,
        // and the other strokes do not reset them.
        foreach (var runs in new[] { 4, 6, 1, 4 })
            GooglePlayAchievements.CheckHitPoint(runs);
        rig.Answer();
        Assert.Empty(rig.Announced);

        GooglePlayAchievements.CheckHitPoint(4);
        // The third four has only sent the report; the announcement waits for the service's answer
        // on the next tick.
        Assert.Empty(rig.Announced);
        rig.Answer();

        Assert.Equal([PWSID.achievement_batters_dozen], rig.Announced);
        Assert.Equal(1, GooglePlayAchievements.point6Count);
    }

    [Fact]
    public void Counters_reset_between_levels_so_two_fours_then_one_unlock_nothing()
    {
        GooglePlayAchievements.CheckHitPoint(4);
        GooglePlayAchievements.CheckHitPoint(4);
        GooglePlayAchievements.point4Count = 0; // the next level's set-up
        GooglePlayAchievements.CheckHitPoint(4);

        Assert.Empty(rig.Announced);
    }

    [Fact]
    public void Three_sixes_unlock_six_machine_once_and_the_map_keeps_it_completed()
    {
        for (var i = 0; i < 3; i++)
            GooglePlayAchievements.CheckHitPoint(6);
        rig.Answer();

        Assert.Equal([PWSID.achievement_six_machine], rig.Announced);
        // The map entry is what marks the achievement as held, so that unlocking it again below
        // announces nothing more.
        Assert.True(GooglePlayAchievements.achievementsMap[PWSID.achievement_six_machine]);

        GooglePlayAchievements.UnlockAchievement(PWSID.achievement_six_machine);
        Assert.Single(rig.Announced);
    }

    /// <summary>
    /// Only 1 and 11 players earn something. The neighbours 2, 10 and 12 show that these are exact
    /// counts and not limits, and blind play changes the result for a single batter but not for
    /// eleven.
    /// </summary>
    [Theory]
    [InlineData(1, false, "achievement_world_class_cricketer")]
    [InlineData(1, true, "achievement_quorrin__master_blaster")]
    [InlineData(11, false, "achievement_team_of_champions")]
    [InlineData(11, true, "achievement_team_of_champions")]
    [InlineData(2, false, null)]
    [InlineData(10, false, null)]
    [InlineData(12, false, null)]
    public void Career_completion_unlocks_by_player_count_and_blind_play(int players, bool blind, string? property)
    {
        GooglePlayAchievements.playerCount = players;
        GooglePlayAchievements.isBlindMode = blind;

        GooglePlayAchievements.CheckCareerModeComplete();
        rig.Answer();

        // The cases name the property and look it up by reflection, because an attribute argument
        // must be a constant and a property is not one.
        var expected = property is null ? [] : new[] { (string)typeof(PWSID).GetProperty(property)!.GetValue(null)! };
        Assert.Equal(expected, rig.Announced);
    }

    [Fact]
    public void A_ball_that_scores_steps_both_ball_count_achievements_and_a_miss_does_not()
    {
        GooglePlayAchievements.AddHitCount(1);
        GooglePlayAchievements.AddHitCount(0);

        // The scoring ball adds one step to each achievement, in this order; the ball with 0 runs
        // sends no request at all.
        Assert.Equal(
            [$"increment {PWSID.achievement_dremmick_award} 1", $"increment {PWSID.achievement_glutton_for_punishment} 1"],
            rig.Service.Requests);
    }

    [Fact]
    public void Signed_out_nothing_is_unlocked_stepped_or_announced_but_strokes_still_count()
    {
        rig.Service.IsAuthenticated = false;

        for (var i = 0; i < 3; i++)
            GooglePlayAchievements.CheckHitPoint(6);
        GooglePlayAchievements.CheckTotalScore(150);
        GooglePlayAchievements.AddHitCount(6);

        Assert.Empty(rig.Announced);
        Assert.Empty(rig.Service.Requests);
        // Counting a stroke does not depend on the sign-in; only the report does.
        Assert.Equal(3, GooglePlayAchievements.point6Count);
    }

    [Fact]
    public void Several_players_count_no_strokes_and_earn_no_century()
    {
        GooglePlayAchievements.playerCount = 2;

        for (var i = 0; i < 3; i++)
            GooglePlayAchievements.CheckHitPoint(4);
        GooglePlayAchievements.CheckTotalScore(100);
        GooglePlayAchievements.AddHitCount(4);

        // With two players the strokes are not even counted, so three fours leave the counter at
        // 0.
        Assert.Equal(0, GooglePlayAchievements.point4Count);
        Assert.Empty(rig.Announced);
        Assert.Empty(rig.Service.Requests);
    }

    [Fact]
    public void A_centurion_already_held_on_the_service_is_not_announced_again()
    {
        rig.Service.Completed[PWSID.achievement_centurion] = true;
        // Loads the states held by the service into the map. They arrive with the tick below,
        // which must come before the score is checked.
        GooglePlayAchievements.Init();
        rig.Answer();

        GooglePlayAchievements.CheckTotalScore(99);
        GooglePlayAchievements.CheckTotalScore(100);

        Assert.Empty(rig.Announced);
    }

    [Fact]
    public void A_report_kept_nowhere_announces_nothing_and_leaves_the_map_false_so_a_later_success_announces()
    {
        // The service now answers each report with failure, so the map entry stays false and the
        // achievement can still be earned.
        rig.Service.ProgressSucceeds = false;
        GooglePlayAchievements.CheckTotalScore(120);
        rig.Answer();
        Assert.False(GooglePlayAchievements.achievementsMap[PWSID.achievement_centurion]);
        Assert.Empty(rig.Announced);

        rig.Service.ProgressSucceeds = true;
        GooglePlayAchievements.CheckTotalScore(130);
        // Comes before the answer to the report for 130, yet the two scores must give a single
        // announcement.
        GooglePlayAchievements.CheckTotalScore(140);
        rig.Answer();

        Assert.Equal([PWSID.achievement_centurion], rig.Announced);
    }

    [Theory]
    [InlineData(GraphicOption.Blind, true)]
    [InlineData(GraphicOption.ThreeD, false)]
    [InlineData(GraphicOption.Invert, false)]
    public void Blind_flag_survives_only_in_the_blind_view(GraphicOption option, bool kept)
    {
        // Starts as true, so the cases show which views clear the flag.
        GooglePlayAchievements.isBlindMode = true;
        Settings.graphicOption = option;

        GooglePlayAchievements.DetectBlindMode();

        Assert.Equal(kept, GooglePlayAchievements.isBlindMode);
    }

    [Fact]
    public void The_career_score_is_posted_to_the_score_board_only_when_signed_in_at_start()
    {
        // The fake service is signed in throughout, so it is Settings.hasLoggedIn that holds back
        // the 1200 and lets the 3400 through.
        GooglePlayLeaderboards.ReportCareerScore(1200);
        Settings.hasLoggedIn = true;
        GooglePlayLeaderboards.ReportCareerScore(3400);

        Assert.Equal([(PWSID.leaderboard_top_pellworth_players, 3400L)], rig.Service.Scores);
    }
}
