using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Scenes;

namespace Pellworth.Game;

/// <summary>Registers the game's scenes with a runtime and names the one to start with.</summary>
public static class GameSetup
{
    public const string FirstScene = SceneNames.Startup;

    /// <summary>The mode texts a match can be started with, from the menus or the command line.</summary>
    public static readonly IReadOnlySet<string> PlayableModes = new HashSet<string> { "Practice", "Tutorial", "Career", "Continue", "Challenge" };

    /// <summary>A match asked for at start: a career of one batter, a challenge of two players of one over each.</summary>
    public static void ChooseMode(string mode) => Settings.gameOption = new GameOption
    {
        gameMode = mode,
        numPlayer = mode == "Challenge" ? 2 : 1,
        numRound = 1,
    };

    public static void RegisterScenes(Runtime runtime)
    {
        GameRuntime.Use(runtime);
        runtime.RegisterScene(SceneNames.Startup, CaptionScene.Over(StartupScene.Build));
        runtime.RegisterScene(SceneNames.Title, CaptionScene.Over(TitleScene.Build));
        runtime.RegisterScene(SceneNames.Menu, CaptionScene.Over(MenuScene.Build));
        runtime.RegisterScene(SceneNames.Cricket, CaptionScene.Over(CricketScene.Build));
        runtime.RegisterScene(SceneNames.Tutorial, CaptionScene.Over(TutorialScene.Build));
        runtime.RegisterScene(SceneNames.About, CaptionScene.Over(AboutScene.Build));
    }
}
