using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.GamesService;
using Pellworth.Game.Input;
using Pellworth.Game.Sounds;
using Pellworth.Game.Visual;

namespace Pellworth.Game.Scenes;

/// <summary>
/// The first scene: creates the core managers, starts the studio logo on black and signs in to the games service at
/// once, and loads the next scene as soon as sign-in has finished: the menus speak within moments of the launch.
/// The logo's sound is kept across the change and plays to its end under the menus.
/// </summary>
public static class StartupScene
{
    public const string StudioName = "Pellworth";

    /// <summary>The scene the logo hands over to: the menus, or the match when a game mode was asked for at start.</summary>
    public static string NextScene => Settings.gameOption.gameMode.Length > 0 ? SceneNames.Cricket : SceneNames.Menu;

    public static void Build(Runtime runtime)
    {
        runtime.CreateObject("SettingsManager").AddComponent<SettingsManager>();
        runtime.CreateObject("EventManager").AddComponent<EventManager>();
        runtime.CreateObject("ScreenFadeManager").AddComponent<ScreenFadeManager>();
        runtime.CreateObject("HighScoreManager").AddComponent<HighScoreManager>();
        runtime.CreateObject("VoiceManager").AddComponent<VoiceManager>();
        runtime.CreateObject("SaveNotice").AddComponent<SaveNotice>();
        runtime.CreateObject("GamepadNotice").AddComponent<GamepadNotice>();
        runtime.CreateObject("MenuSFXManager").AddComponent<MenuSFXManager>();
        runtime.CreateObject("SpeechKeys").AddComponent<SpeechKeys>();
        runtime.CreateObject("SpeechDucking").AddComponent<SpeechDucking>();
        var input = runtime.CreateObject("InputManager");
        input.AddComponent<InputManager>();
        input.AddComponent<InputActionLogger>();
        FPSDisplay.AddTo(runtime);
        runtime.CreateObject("AchievementManager").AddComponent<AchievementManager>();
        runtime.CreateObject("AchievementsNotification").AddComponent<AchievementsNotification>();

        var background = runtime.CreateObject("Background");
        background.AddComponent<UiRect>().Color = Color.Black;
        var logoSound = runtime.CreateObject("Logo sound");
        runtime.KeepAcrossScenes(logoSound);
        var player = logoSound.AddComponent<AudioSource>();
        player.Ended += _ => runtime.Destroy(logoSound);

        // Built inactive so the sequence starts with its fields in place.
        var logo = runtime.CreateObject("Logo", background, active: false);
        var name = runtime.CreateObject("Studio name", logo).AddComponent<UiText>();
        name.Text = StudioName;
        name.FontSize = 140;
        name.Color = Color.White;
        name.AnchorMin = new Vector2(0, 0.35f);
        name.AnchorMax = new Vector2(1, 0.65f);

        var loader = logo.AddComponent<SceneLoader>();
        loader.sceneToLoad = NextScene;
        var logoPlayer = logo.AddComponent<LogoPlayer>();
        logoPlayer.logo = logo.AddComponent<AlphaGroup>();
        logoPlayer.player = player;
        logoPlayer.sound = SharedSounds.Library.Get(SoundLibrary.Logo);
        // The sound at once; the menus do not wait for the logo's pictures.
        logoPlayer.startDelay = 0;
        var signIn = background.AddComponent<GooglePlayInit>();
        signIn.sceneLoader = loader;
        signIn.loginAtStart = true;
        logo.SetActive(true);
    }
}
