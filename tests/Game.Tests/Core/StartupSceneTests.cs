using Pellworth.Engine;
using Pellworth.Game.Content;
using Pellworth.Game.Core;

namespace Pellworth.Game.Tests.Core;

public sealed class StartupSceneTests : IDisposable
{
    private readonly CoreHost core = new();

    public void Dispose() => core.Dispose();

    [Fact]
    public void TheLogoShowsAndThenTheTitleSceneLoadsWithTheManagersKept()
    {
        GameSetup.RegisterScenes(core.Runtime);
        core.Runtime.LoadScene(GameSetup.FirstScene);
        core.Host.Step();
        var studio = Assert.Single(core.Runtime.FindObjectsOfType<UiText>(), t => t.Text == StartupScene.StudioName);
        Assert.Equal(0f, studio.Color.a);

        core.Host.StepSeconds(2);
        Assert.Equal(1f, studio.Color.a);

        core.Host.StepSeconds(2);
        Assert.Equal(SceneNames.Title, core.Runtime.ActiveScene);
        Assert.Contains(core.Runtime.FindObjectsOfType<UiText>(), t => t.Text == TitleScene.Title);
        Assert.NotNull(SettingsManager.Instance);
        Assert.NotNull(EventManager.Instance);
        Assert.NotNull(ScreenFadeManager.Instance);
        Assert.NotNull(HighScoreManager.Instance);
        Assert.True(Settings.firstTimePlaying);
    }
}
