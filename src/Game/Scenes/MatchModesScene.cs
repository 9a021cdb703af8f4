using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Career;
using Pellworth.Game.Content.Voice;
using Pellworth.Game.Core;
using Pellworth.Game.GamesService;
using Pellworth.Game.Match;
using Pellworth.Game.Sounds;
using Pellworth.Game.Stadium;
using Pellworth.Game.Visual;
namespace Pellworth.Game.Scenes;

/// <summary>
/// What the match scene needs to be played: the match voice with its hundred and one voice-line sets and number reader, the
/// stadium, the practice mode with its effects queue, ding and guide tone, the score display, the header and
/// footer lines, the spoken help and what the help and the speech keys say in a match, the menu system (S opens the game menu, Escape leaves the match); the career
/// with its save manager, effects queue, night picture and the games service it feeds; the challenge and the gameplay tutorial, each with its
/// effects queue and ding.
/// </summary>
public static class MatchModesScene
{
    public static void AddTo(Runtime runtime, CricketManager controller, SoundLibrary sounds)
    {
        ScreenTextLinesScene.AddTo(runtime);
        HelpPanel.AddTo(runtime, sounds);
        AddVoice(runtime, controller);
        var speech = new MatchSpeech(controller);
        RunningScene.AddTo(runtime, help: speech, place: speech, newsVoice: CricketVoiceManager.GetManager());
        if (CricketAmbienceManager._Instance is null)
            CricketAmbienceSounds.AddTo(runtime, sounds);
        var scoreDisplay = AddScoreDisplay(runtime);
        controller.practice = AddPractice(runtime, sounds, scoreDisplay);
        controller.career = AddCareer(runtime, sounds, scoreDisplay);
        controller.challenge = AddMode<CricketChallenge>(runtime, sounds, scoreDisplay, "Versus");
        controller.tutorial = AddMode<CricketTutorial>(runtime, sounds, scoreDisplay, "Tutorial");
        MenuSystemScene.AddTo(runtime);
    }

    private static void AddVoice(Runtime runtime, CricketManager controller)
    {
        var voice = runtime.CreateObject("CricketVoiceManager");
        voice.AddComponent<AudioManager>().throwEvent = true;
        voice.AddComponent<CricketVoiceManager>();

        var holder = runtime.CreateObject("CricketDialogues");
        var dialogues = holder.AddComponent<CricketDialogues>();
        var reader = holder.AddComponent<NumberReader>();
        controller.numberReader = reader;
        if (runtime.Services.Find<VoiceLineService>() is not { } lines)
        {
            Log.Warn("No voice-line service: the match has no voice lines.");
            return;
        }
        var started = DateTime.UtcNow;
        var cricket = VoiceContent.LoadCricket();
        // The match's lines are read as it loads and let go when it ends: the menus do without them.
        holder.AddComponent<HeldVoiceLines>().Hold = lines.Hold(KeyedLine.ToRender(cricket.Sets.SelectMany(s => s.Variants).SelectMany(v => v)));
        dialogues.Fill(VoiceLineDialogues.AddSets(holder, cricket, lines));
        VoiceLineDialogues.LoadNumberWords(reader, VoiceContent.LoadNumbers(), lines);
        Log.Info($"Match voice lines ready in {(DateTime.UtcNow - started).TotalMilliseconds:0} ms.");
    }

    private static CricketPractise AddPractice(Runtime runtime, SoundLibrary sounds, UiText scoreDisplay)
    {
        var practice = AddMode<CricketPractise>(runtime, sounds, scoreDisplay, "Practice");
        var tone = PlayerFollowers.Follow(practice.SceneObject.AddComponent<AudioSource>(), VolumeType.Location);
        tone.Clip = sounds.Get(SoundLibrary.GuideTone);
        tone.Loop = true;
        // Outside the hitting window the tone plays at half the location volume; practice sets it as the ball comes.
        tone.Volume = 0.5f * Settings.locationSoundVolume;
        return practice;
    }

    private static CricketCareer AddCareer(Runtime runtime, SoundLibrary sounds, UiText scoreDisplay)
    {
        runtime.CreateObject("CricketSaveLoadManager").AddComponent<CricketSaveLoadManager>();
        var career = AddMode<CricketCareer>(runtime, sounds, scoreDisplay, "Career");
        career.cricketSFX = runtime.FindObjectOfType<CricketSFX>();
        career.achievements = new CareerAchievements();
        career.lightFade = NightOverlayScene.AddTo(runtime);
        return career;
    }

    /// <summary>A mode on an object of its own with its effects queue (at the effects volume), the ding, the not-yet knocks, the score display and the header and footer lines.</summary>
    private static T AddMode<T>(Runtime runtime, SoundLibrary sounds, UiText scoreDisplay, string name) where T : CricketGameMode, new()
    {
        var holder = runtime.CreateObject(typeof(T).Name);
        var effects = runtime.CreateObject(name + " effects", holder).AddComponent<AudioManager>();
        effects.volumeType = VolumeType.SFX;
        effects.ApplyVolume();
        var mode = holder.AddComponent<T>();
        mode.sfxManager = effects;
        mode.ding = sounds.Get(SoundLibrary.Ding);
        // Two low knocks, as at the end of a list: nothing to take yet.
        mode.notYet = sounds.Get(SoundLibrary.ListEndBottom);
        mode.scoreText = scoreDisplay;
        mode.headerLine = ScreenTextLines.Instance?.header;
        mode.footerLine = ScreenTextLines.Instance?.footer;
        return mode;
    }

    private static UiText AddScoreDisplay(Runtime runtime)
    {
        var holder = runtime.CreateObject("Score display");
        var background = holder.AddComponent<UiRect>();
        background.Color = Color.Clear;
        (background.AnchorMin, background.AnchorMax) = MatchScreenLayout.Score;
        var text = runtime.CreateObject("Score", holder).AddComponent<UiText>();
        text.FontSize = 150;
        FontScaler.On(text);
        text.Color = Color.Clear;
        text.AnchorMin = background.AnchorMin;
        text.AnchorMax = background.AnchorMax;
        var display = holder.AddComponent<FadeTextWithBackground>();
        display.text = text;
        display.background = background;
        return text;
    }
}
