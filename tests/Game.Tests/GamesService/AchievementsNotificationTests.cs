/*
 * Checks how an unlocked achievement is put into words and which voice queue gets it: the menu's,
 * or the match's once a running match scene has brought its own. The tests raise the static unlock
 * event by hand instead of earning anything through the service. The voice and the listening
 * component must exist before that, so the constructor creates both and runs a tick.
 */
using Pellworth.Game.Audio;
using Pellworth.Game.GamesService;
using Pellworth.Game.Sounds;

namespace Pellworth.Game.Tests.GamesService;

public sealed class AchievementsNotificationTests : IDisposable
{
    private readonly GamesServiceRig rig = new();

    public AchievementsNotificationTests()
    {
        rig.Core.Create<VoiceManager>("VoiceManager");
        rig.Core.Create<AchievementsNotification>("AchievementsNotification");
        rig.Answer();
    }

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_unlock_is_announced_on_the_menu_voice_by_its_identifier_in_either_set(bool gamesIds)
    {
        var id = gamesIds ? GPGSID.achievement_six_machine : GCSID.achievement_six_machine;

        GooglePlayAchievements.OnAchievementUnlocked.Invoke(id);
        // An identifier found in neither set adds nothing to the queue, so only the known one's
        // three items are expected.
        GooglePlayAchievements.OnAchievementUnlocked.Invoke("grp.pw.gc.achievements.unknown");
        // An item without text is compared by the name of its clip.
        var queued = VoiceManager.Instance!.queue.Where(item => item.Gap == 0).Select(item => item.Text ?? item.Clip!.Name);
        Assert.Equal([SoundLibrary.Achievement, "Achievement unlocked: ", "Six Machine"], queued);
    }

    [Fact]
    public void During_a_match_the_announcement_goes_on_the_match_voice()
    {
        // The match scene brings its voice as the queue for news.
        var matchVoice = rig.Core.Runtime.CreateObject("Match voice").AddComponent<AudioManager>();
        RunningScene.AddTo(rig.Core.Runtime, newsVoice: matchVoice);
        rig.Answer();

        GooglePlayAchievements.OnAchievementUnlocked.Invoke(PWSID.achievement_centurion);

        Assert.Contains(matchVoice.queue, item => item.Text == "Centurion!");
        Assert.Empty(VoiceManager.Instance!.queue);
    }
}
