using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Sounds;
using Pellworth.Game.Core;
using Pellworth.Game.GamesService;
using Pellworth.Game.Input;
using Pellworth.Game.Visual;

namespace Pellworth.Game.Scenes;

/// <summary>
/// The first scene: creates the core managers, plays the studio logo on black, signs in to the games service and
/// then loads the next scene.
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
        var player = background.AddComponent<AudioSource>();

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
        var signIn = background.AddComponent<GooglePlayInit>();
        signIn.sceneLoader = loader;
        logoPlayer.OnDone += signIn.Login;
        logo.SetActive(true);
    }
}
