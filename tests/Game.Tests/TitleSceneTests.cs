/*
 * Loads the title scene by name, which needs the scenes registered first, and looks for the game's
 * title among the texts after one tick.
 */
using Pellworth.Engine;
using Pellworth.Game;
using Pellworth.Game.Core;
using Pellworth.Testing;

namespace Pellworth.Game.Tests;

public class TitleSceneTests
{
    [Fact]
    public void TitleSceneShowsTheTitle()
    {
        var host = new TestHost();
        GameSetup.RegisterScenes(host.Runtime);
        host.Runtime.LoadScene(SceneNames.Title);
        host.Step();
        Assert.Contains(host.Runtime.FindObjectsOfType<UiText>(), t => t.Text == "Pellworth Cricket");
    }
}
