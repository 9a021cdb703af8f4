using Pellworth.Engine;
using Pellworth.Game.Content;
using Pellworth.Game.Core;

namespace Pellworth.Game;

/// <summary>Registers the game's scenes with a runtime and names the one to start with.</summary>
public static class GameSetup
{
    public const string FirstScene = SceneNames.Startup;

    public static void RegisterScenes(Runtime runtime)
    {
        GameRuntime.Use(runtime);
        runtime.RegisterScene(SceneNames.Startup, StartupScene.Build);
        runtime.RegisterScene(SceneNames.Title, TitleScene.Build);
        runtime.RegisterScene(SceneNames.Cricket, CricketScene.Build);
    }
}
