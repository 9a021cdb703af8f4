/*
 * Checks two things about InputManager in a bare test host: that its swipe threshold follows the
 * screen size, and that one instance stays in charge across scene loads.
 */
using Pellworth.Engine;
using Pellworth.Game.Input;
using Pellworth.Testing;

namespace Pellworth.Game.Tests.Input;

public class InputManagerLifecycleTests
{
    /// <summary>
    /// The expected values fit 4% of the width on a wide screen (600 gives 24, 2000 gives 80) and
    /// 5% of the height on a tall or square one (1920 gives 96).
    /// </summary>
    [Theory]
    [InlineData(600, 400, 24)]
    [InlineData(1080, 1920, 96)]
    [InlineData(1000, 1000, 50)]
    public void MinSwipeDistFollowsTheScreenAndItsResizes(int width, int height, float expected)
    {
        var host = new TestHost();
        host.Runtime.Screen.Resize(width, height);
        var manager = host.Runtime.CreateObject("InputManager").AddComponent<InputManager>();
        Assert.Equal(expected, manager.minSwipeDist, 3);

        host.Runtime.Screen.Resize(2000, 1000);
        host.Step();
        Assert.Equal(80, manager.minSwipeDist, 3);
    }

    [Fact]
    public void OneInstanceSurvivesSceneChangesAndALaterCopyRemovesItself()
    {
        var host = new TestHost();
        host.Runtime.RegisterScene("Menu", r => r.CreateObject("InputManager").AddComponent<InputManager>());
        host.Runtime.LoadScene("Menu");
        host.Step();
        var first = InputManager.Instance;
        Assert.NotNull(first);

        // Loading the scene again creates a second InputManager; the steps give it time to remove
        // itself.
        host.Runtime.LoadScene("Menu");
        host.Step(2);

        Assert.Same(first, InputManager.Instance);
        Assert.False(first.IsDestroyed);
        Assert.Single(host.Runtime.FindObjectsOfType<InputManager>());
    }
}
