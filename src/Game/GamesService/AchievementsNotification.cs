using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.Sounds;

namespace Pellworth.Game.GamesService;

/// <summary>
/// Announces an achievement when the game unlocks it: a jingle, <see cref="messageBeforeName"/>, its name,
/// <see cref="messageAfterName"/>. It lives for the whole run, so the queue is chosen again for each announcement:
/// the custom one, else the match voice during a match, else the menu voice.
/// </summary>
public sealed class AchievementsNotification : SingleInstance<AchievementsNotification>
{
    public LinkedVoice messageBeforeName = AchievementContent.MessageBeforeName();

    /// <summary>The sound that opens the announcement; taken from the sound library only when first needed, after the start-up warm-up made it.</summary>
    public string soundName = SoundLibrary.Achievement;
    public LinkedVoice messageAfterName = new();
    public AudioManager? customAudioManager;
    public AudioManager? audioManager;
    public AchievementsVoice voices = AchievementsVoice.FromTitles();

    private readonly Action<string> announce;

    public AchievementsNotification() => announce = OnAchievementUnlocked;

    protected override void OnEnable()
    {
        GooglePlayAchievements.OnAchievementUnlocked.AddListener(announce);
        ChooseAudioManager();
    }

    protected override void OnDisable() => GooglePlayAchievements.OnAchievementUnlocked.RemoveListener(announce);

    protected override void Start() => ChooseAudioManager();

    public void OnAchievementUnlocked(string id)
    {
        // A copy from an earlier runtime may still be listening to the program-wide event.
        if (Instance != this)
            return;
        ChooseAudioManager();
        if (GetVoice(id) is not { } voice || audioManager is null)
            return;
        audioManager.EnqueueAudio(SharedSounds.Library.Get(soundName));
        messageBeforeName.Read(false, audioManager);
        voice.Read(false, audioManager);
        messageAfterName.Read(false, audioManager);
    }

    public LinkedVoice? GetVoice(string id) => voices.For(id);

    private void ChooseAudioManager() => audioManager = customAudioManager ?? AnnouncementVoice.For(Runtime);
}
