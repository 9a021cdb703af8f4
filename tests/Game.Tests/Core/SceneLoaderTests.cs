/*
 * Checks the two ways a SceneLoader switches scenes: by itself on its first tick, or after a delay
 * through a coroutine. Each test gets its own CoreHost, and the constructor registers an empty
 * "Menu" scene there, so a change of ActiveScene is the only effect to look for.
 */
using Pellworth.Game.Core;

namespace Pellworth.Game.Tests.Core;

public sealed class SceneLoaderTests : IDisposable
{
    private readonly CoreHost core = new();

    public SceneLoaderTests()
    {
        core.Runtime.RegisterScene("Menu", _ => { });
        core.Host.Step();
    }

    public void Dispose() => core.Dispose();

    [Fact]
    public void LoadAtStartSwitchesOnItsFirstTick()
    {
        var loader = core.Create<SceneLoader>("Loader");
        // Set before the first step, because the loader acts on this flag in its first tick.
        loader.loadAtStart = true;
        loader.SetSceneToLoad("Menu");
        core.Host.Step();
        Assert.Equal("Menu", core.Runtime.ActiveScene);
    }

    [Fact]
    public void ADelayedLoadWaitsItsDelayAndANegativeDelayIsZero()
    {
        var loader = core.Create<SceneLoader>("Loader");
        loader.sceneToLoad = "Menu";
        loader.SetDelay(-3);
        Assert.Equal(0f, loader.delay);

        loader.SetDelay(0.5f);
        loader.StartCoroutine(loader.DelayLoadScene());
        // The two steps bracket the 0.5 second delay: at 0.49 no scene is active yet, and at 0.51
        // the switch must have happened.
        core.Host.StepSeconds(0.49);
        Assert.Equal("", core.Runtime.ActiveScene);
        core.Host.StepSeconds(0.02);
        Assert.Equal("Menu", core.Runtime.ActiveScene);
    }
}
