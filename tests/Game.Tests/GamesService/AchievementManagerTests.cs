/*
 * Checks how AchievementManager merges the achievements a games service reports into its own fixed
 * list, and how it adds up their points. The rig supplies a fake service that records its
 * requests, and replies take effect when the test calls Answer.
 */
using Pellworth.Game.GamesService;

namespace Pellworth.Game.Tests.GamesService;

public sealed class AchievementManagerTests : IDisposable
{
    private readonly GamesServiceRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Lists_the_nine_in_order_and_marks_loaded_ones_restoring_the_group_prefix()
    {
        // The entries are a completed one without the "grp." prefix, a completed and an
        // uncompleted one with listed identifiers, and one with an unknown identifier.
        var marked = AchievementManager.Marked(
        [
            new("pw.gc.achievements.centurion", true, 1, 1),
            new(PWSID.achievement_six_machine, true, 1, 1),
            new(PWSID.achievement_batters_dozen, false, 0, 1),
            new("unknown", true, 1, 1),
        ]);

        Assert.Equal(9, marked.Count);
        Assert.Equal("World Class Cricketer", marked[0].title);
        Assert.Equal("Dremmick Award", marked[8].title);
        // Only six_machine ends up unlocked, and the count of nine shows that unknown entries add
        // nothing to the list.
        Assert.Equal([PWSID.achievement_six_machine], marked.Where(e => e.unlocked).Select(e => e.id));
        Assert.Equal("grp.pw.gc.achievements.centurion", AchievementManager.FullIdentifier("pw.gc.achievements.centurion"));
    }

    [Fact]
    public void Achievement_score_sums_the_held_ones_as_last_loaded_and_reloads_for_next_time()
    {
        var manager = rig.Core.Create<AchievementManager>();
        // Nothing has been loaded at this point, so the score is 0 and not an error.
        Assert.Equal(0, manager.GetAchievementScore());

        rig.Service.Completed[PWSID.achievement_centurion] = true;
        rig.Service.Completed[PWSID.achievement_six_machine] = true;
        rig.Service.Completed[PWSID.achievement_batters_dozen] = false;
        manager.LoadAchievements();
        rig.Answer();

        // The expected sum comes from the manager's own score table, so the test holds when points
        // are changed. The uncompleted third achievement is left out.
        var points = manager.soundData.Where(s => s.id == PWSID.achievement_centurion || s.id == PWSID.achievement_six_machine).Sum(s => s.score);
        var loadsBefore = rig.Service.Requests.Count(r => r == "load");
        // The call returns the score from the last reply and sends one more load request, whose
        // answer can only show in a later call.
        Assert.Equal(points, manager.GetAchievementScore());
        Assert.Equal(loadsBefore + 1, rig.Service.Requests.Count(r => r == "load"));
    }
}
