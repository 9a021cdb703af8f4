using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.GamesService;
using Pellworth.Game.Tests.Audio;

namespace Pellworth.Game.Tests.GamesService;

public sealed class AchievementsNotificationTests : IDisposable
{
    private readonly GamesServiceRig rig = new();
    private readonly FakeSpeech speech;

    public AchievementsNotificationTests()
    {
        speech = new FakeSpeech(() => rig.Core.Host.Time.Time);
        rig.Core.Runtime.Services.Set<ISpeechService>(speech);
        rig.Core.Create<VoiceManager>("VoiceManager");
        rig.Core.Create<AchievementsNotification>("AchievementsNotification");
        rig.Answer();
    }

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(true, "Six Machine")]
    [InlineData(false, "Six Machine")]
    public void An_unlock_is_announced_on_the_menu_voice_by_its_identifier_in_either_set(bool gamesIds, string title)
    {
        var id = gamesIds ? GPGSID.achievement_six_machine : GCSID.achievement_six_machine;

        GooglePlayAchievements.OnAchievementUnlocked.Invoke(id);
        GooglePlayAchievements.OnAchievementUnlocked.Invoke("grp.pw.gc.achievements.unknown");
        // The jingle first, then each line as the one before it ends.
        rig.Core.Host.StepUntil(() => speech.Spoken.Count == 1);
        speech.Complete(0);
        rig.Core.Host.StepUntil(() => speech.Spoken.Count == 2);
        speech.Complete(1);
        rig.Core.Host.StepSeconds(1);

        Assert.Equal(["Achievement unlocked: ", title], speech.Spoken.Select(s => s.Text));
    }
}
