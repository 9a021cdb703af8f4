using Pellworth.Engine;
using Pellworth.Game.Content;

namespace Pellworth.Game;

/// <summary>Registers the game's scenes with a runtime and names the one to start with.</summary>
public static class GameSetup
{
    public const string FirstScene = SceneNames.Title;

    public static void RegisterScenes(Runtime runtime)
    {
        runtime.RegisterScene(SceneNames.Title, TitleScene.Build);
        runtime.RegisterScene(SceneNames.Cricket, CricketScene.Build);
    }
}
