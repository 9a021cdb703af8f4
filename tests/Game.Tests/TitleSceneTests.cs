using Pellworth.Engine;
using Pellworth.Game;
using Pellworth.Testing;

namespace Pellworth.Game.Tests;

public class TitleSceneTests
{
    [Fact]
    public void FirstSceneShowsTheTitle()
    {
        var host = new TestHost();
        GameSetup.RegisterScenes(host.Runtime);
        host.Runtime.LoadScene(GameSetup.FirstScene);
        host.Step();
        Assert.Contains(host.Runtime.FindObjectsOfType<UiText>(), t => t.Text == "Pellworth Cricket");
    }
}
