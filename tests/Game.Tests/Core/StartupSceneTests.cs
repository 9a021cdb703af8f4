using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Scenes;

namespace Pellworth.Game.Tests.Core;

public sealed class StartupSceneTests : IDisposable
{
    private readonly CoreHost core = new();

    public void Dispose() => core.Dispose();

    [Fact]
    public void TheMenusLoadAtOnceWithTheManagersKeptWhileTheLogoSoundPlaysOnUnderThem()
    {
        GameSetup.RegisterScenes(core.Runtime);
        core.Runtime.LoadScene(GameSetup.FirstScene);
        core.Host.Step();
        var studio = Assert.Single(core.Runtime.FindObjectsOfType<UiText>(), t => t.Text == StartupScene.StudioName);
        Assert.Equal(0f, studio.Color.a);
        var logoSound = Assert.Single(core.Runtime.Roots, r => r.Name == "Logo sound").GetComponent<AudioSource>()!;

        // Without a games service sign-in ends at once: the menus follow within a few ticks.
        core.Host.StepSeconds(0.05);
        Assert.Equal(StartupScene.NextScene, core.Runtime.ActiveScene);
        Assert.True(logoSound.IsPlaying);
        Assert.NotNull(SettingsManager.Instance);
        Assert.NotNull(EventManager.Instance);
        Assert.NotNull(ScreenFadeManager.Instance);
        Assert.NotNull(HighScoreManager.Instance);
        // The menus' first-run path has run and written the file, which offers the menu tutorial again until it is seen.
        Assert.True(Settings.firstTimePlaying);
        Assert.Contains("\"firstTimePlaying\": true", File.ReadAllText(Path.Combine(core.Folders.DataFolder, SettingsManager.DefaultFileName)));

        core.Host.StepSeconds(logoSound.Clip!.Length + 0.1);
        Assert.True(logoSound.IsDestroyed);
    }
}
