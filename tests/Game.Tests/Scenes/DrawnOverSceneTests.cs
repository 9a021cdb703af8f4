/*
 * Checks that the in-game menu and the screen fade move to the end of the root objects, fade last,
 * and that holding that order costs no allocation.
 */
using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Scenes;
using Pellworth.Game.Tests.Core;

namespace Pellworth.Game.Tests.Scenes;

public sealed class DrawnOverSceneTests : IDisposable
{
    private readonly CoreHost core = new();

    public void Dispose() => core.Dispose();

    [Fact]
    public void TheMenuAndTheFadeEndUpLastAndAStillSceneThenMovesAndAllocatesNothing()
    {
        // Each is created before a plain object, and the fade before the menu, so creation order
        // alone cannot pass.
        var fade = core.Create<ScreenFadeManager>("Fade");
        core.Runtime.CreateObject("Match ground");
        var menu = core.Create<DrawnOverScene>("In-game menu");
        core.Runtime.CreateObject("Scoreboard");
        core.Host.Step(2);
        Assert.Equal([menu.SceneObject, fade.SceneObject], core.Runtime.Roots.TakeLast(2));

        // Counted after the first two steps, which do the reordering, and on this thread only.
        var before = GC.GetAllocatedBytesForCurrentThread();
        core.Host.Step(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal([menu.SceneObject, fade.SceneObject], core.Runtime.Roots.TakeLast(2));
        Assert.Equal(0, allocated);
    }
}
