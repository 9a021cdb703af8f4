/*
 * Runs the achievements menu as two passes through Rebuild, which onLoad triggers. The first pass
 * shows the waiting page, starts the timer and asks the service; the second shows the list or a
 * failure line. Answered stores the result, and whichever comes last, the answer or the end of the
 * minimum delay, calls DelayReload from Answered or Update. The flag reloadAchievements selects
 * the pass: StartLoading clears it and ShowList sets it again for the next visit.
 */
using System.Globalization;
using Pellworth.Game.Audio;
using Pellworth.Game.GamesService;

namespace Pellworth.Game.MenuSystem.GooglePlay;

/// <summary>
/// The nine achievements, loaded afresh on every visit: "Please wait" for at least the loading delay, then one entry
/// per achievement with its state, its points and, after a pause, its description.
/// </summary>
public sealed class GooglePlayAchievementsMenu : GooglePlayMenuBase
{
    /// <summary>Seconds between an achievement's name and its description.</summary>
    public const float PauseBeforeDescription = 2f;

    public List<AchievementEntry>? achievementData;
    public AchievementsMenuSetting settings = new();
    public bool reloadAchievements = true;
    /// <summary>
    /// An answer, good or failed, has arrived and its reload has not been requested yet.
    /// </summary>
    public bool loaded;
    public float loadingTime;
    public bool enableLoadingTimer;

    /// <summary>The last load failed because the service did not answer.</summary>
    private bool notAnswering;

    protected override void OnEnable() => onLoad += Rebuild;

    protected override void OnDisable() => onLoad -= Rebuild;

    protected override void Update()
    {
        if (!enableLoadingTimer)
            return;
        loadingTime += (float)Runtime.Time.DeltaTime;
        // With the default delay of 1.2 seconds, an answer after 0.4 waits here until the timer
        // reaches 1.2, while one after 3 seconds is reloaded by Answered itself.
        if (loaded && loadingTime >= settings.loadingDelay)
        {
            // Both flags are cleared before the reload so that one answer requests it only once.
            enableLoadingTimer = false;
            loaded = false;
            DelayReload();
        }
    }

    private void Rebuild()
    {
        ClearAllElements();
        menuMessage.Clear();
        message = "";
        messageText = "";
        if (reloadAchievements)
            StartLoading();
        else
            ShowList();
    }

    private void StartLoading()
    {
        // Cleared first so that the reload after the answer shows the list instead of loading
        // again.
        reloadAchievements = false;
        SetName(settings.loadingTitle);
        AddElement(MenuLineVoice.Of(settings.pleaseWaitTitle));
        loadingTime = 0;
        enableLoadingTimer = true;
        loaded = false;
        if (GamesServiceClient.Current is not { } service)
        {
            // No service counts as a failed load. The timer has just been set to 0, so with a
            // positive delay the waiting page still stays its full time and Update does the
            // reload.
            Answered(null);
            return;
        }
        service.LoadAchievements(Answered);
    }

    private void Answered(IReadOnlyList<Engine.AchievementState>? states)
    {
        if (IsDestroyed)
            return;
        if (!IsCurrent)
        {
            // The player has left the menu, so the answer is dropped and the next visit loads
            // again.
            reloadAchievements = true;
            enableLoadingTimer = false;
            return;
        }
        // A failed load shows that it failed, never nine locked achievements.
        achievementData = states is null ? null : AchievementManager.Marked(states);
        // Only a failure with a service present that is not answering counts; without a service
        // the general failure message is used.
        notAnswering = states is null && GamesServiceClient.Current is { IsAnswering: false };
        loaded = true;
        if (loadingTime >= settings.loadingDelay)
        {
            enableLoadingTimer = false;
            loaded = false;
            DelayReload();
        }
    }

    private void ShowList()
    {
        SetName(settings.title);
        // Set before the empty check, so a visit after a failed load tries again too.
        reloadAchievements = true;
        if (achievementData is not { Count: > 0 } list)
        {
            AddElement(MenuLineVoice.Of(notAnswering ? GamesServiceMenuTexts.NotAnswering : settings.noAchievementsLoadMessage));
            return;
        }
        var held = list.Count(a => a.unlocked);
        var status = string.Format(CultureInfo.InvariantCulture, "{0} of {1} unlocked.", held, list.Count);
        // The status is always shown as text, but spoken either from its clip or from message, not
        // both. With 3 of 9 held it reads "3 of 9 unlocked."
        messageText = status;
        if (MenuLineVoice.Clip(status) is { } clip)
            menuMessage.Add(clip);
        else
            message = status;
        var sounds = AchievementManager.Instance?.soundData ?? AchievementContent.SoundData();
        foreach (var achievement in list)
            AddAchievement(achievement, sounds.Find(s => s.Matches(achievement.id)));
    }

    private void AddAchievement(AchievementEntry achievement, AchievementsSoundData? sound)
    {
        var style = achievement.unlocked ? settings.completedStyle : settings.uncompletedStyle;
        var line = new LinkedVoice();
        // The title is always shown, but read from text only when there is no recorded name, so
        // that it is not heard twice. The state below follows the same rule.
        line.Add(achievement.title, showText: true, readText: sound?.nameClip is null);
        line.Add(sound?.nameClip);
        line.Add(", " + style.title, showText: true, readText: style.voice is null);
        line.Add(style.voice);
        // Points are heard but not shown, and left out when they are zero or no sound data
        // matches.
        if (sound is { score: > 0 })
            line.Add(string.Format(CultureInfo.InvariantCulture, ", {0} points", sound.score), showText: false, readText: true);
        line.Add(PauseBeforeDescription);
        // A separate line for activation, so that a double click gives the description alone,
        // without the name, the state and the pause.
        var description = new LinkedVoice();
        if (sound?.descClip is { } descClip)
        {
            line.Add(descClip);
            description.Add(descClip);
        }
        else
        {
            line.Add(achievement.description, showText: false, readText: true);
            description.Add(achievement.description, showText: true, readText: true);
        }
        var button = AddElement(line);
        button.doubleClickMessage = description;
        // Cuts off the entry's own line, which may still be playing, before the description is
        // read.
        button.stopOnDoubleClick = true;
        button.completed = achievement.unlocked;
    }

    private void SetName(string name)
    {
        menuName = name;
        menuNameAudio = MenuLineVoice.Clip(name);
    }
}
