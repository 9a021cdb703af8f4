/*
 * Covers what surrounds gesture recognition: the swipe distance taken from the screen, the single
 * InputManager instance across scene loads, and the components that react to a recognised action.
 * The screen and scene tests drive a bare TestHost, while the others use GestureRig, whose
 * constructor has already added a manager and run one second of ticks. Objects are created first,
 * then input is scripted and ticks are run, and only then are results read.
 */
using Pellworth.Engine;
using Pellworth.Game.Input;
using Pellworth.Testing;

namespace Pellworth.Game.Tests.Input;

public class InputManagerLifecycleTests
{
    [Theory]
    [InlineData(600, 400, 24)]
    [InlineData(1080, 1920, 96)]
    [InlineData(1000, 1000, 50)]
    public void MinSwipeDistFollowsTheScreenAndItsResizes(int width, int height, float expected)
    {
        var host = new TestHost();
        host.Runtime.Screen.Resize(width, height);
        var manager = host.Runtime.CreateObject("InputManager").AddComponent<InputManager>();
        // The landscape case fits 4% of the width (600 × 0.04 = 24); the portrait and square cases
        // fit 5% of the height (1920 × 0.05 = 96).
        Assert.Equal(expected, manager.minSwipeDist, 3);

        host.Runtime.Screen.Resize(2000, 1000);
        // The new size is checked after one tick: 2000 × 0.04 = 80.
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

        // The second load runs the scene factory again and so adds a second manager; after two
        // ticks only the first may remain.
        host.Runtime.LoadScene("Menu");
        host.Step(2);

        Assert.Same(first, InputManager.Instance);
        Assert.False(first.IsDestroyed);
        Assert.Single(host.Runtime.FindObjectsOfType<InputManager>());
    }

    [Fact]
    public void InputDetectorFiresOnItsActionAndWithOnlyOnceOnlyTheFirstTime()
    {
        var rig = new GestureRig();
        var detector = rig.Host.Runtime.CreateObject("Detector").AddComponent<InputDetector>();
        detector.input = InputAction.SwipeUp;
        detector.onlyOnce = true;
        var calls = 0;
        detector.OnInput += () => calls++;

        for (var i = 0; i < 2; i++)
        {
            // A key held for 0.1 s is below the 0.4 s drag threshold, so each pass ends in one
            // SwipeUp on release. Two swipes must produce one call.
            rig.Input.Hold(Key.Up);
            rig.Wait(0.1);
            rig.Input.Release(Key.Up);
            rig.Wait(0.1);
        }

        Assert.Equal(1, calls);
        Assert.True(detector.detected);
    }

    [Fact]
    public void DoubleClickOnButtonReachesTheBackButtonHandler()
    {
        var rig = new GestureRig();
        var runtime = rig.Host.Runtime;
        runtime.CreateObject("BackButtonWatcher").AddComponent<DoubleClickBackButton>();
        var handler = runtime.CreateObject("Menus").AddComponent<RecordingBackHandler>();
        var button = runtime.CreateObject("Back");
        button.AddComponent<DoubleClickOnButtonTrigger>();
        // The selected object carries the trigger component, which turns a double click into
        // DoubleClickOnButton.
        runtime.CurrentSelection = button;

        rig.Tap(GestureRig.Centre);
        rig.Tap(GestureRig.Centre);
        // The double click is reported only after a quiet time of 0.3 s, so the wait must outlast
        // it.
        rig.Wait(1);

        Assert.Equal(1, handler.Calls);
    }

    [Fact]
    public void DoubleClickOnButtonWithoutAHandlerIsQuiet()
    {
        var rig = new GestureRig();
        rig.Host.Runtime.CreateObject("BackButtonWatcher").AddComponent<DoubleClickBackButton>();
        var button = rig.Host.Runtime.CreateObject("Back");
        button.AddComponent<DoubleClickOnButtonTrigger>();
        rig.Host.Runtime.CurrentSelection = button;

        rig.Tap(GestureRig.Centre);
        rig.Tap(GestureRig.Centre);
        rig.Wait(1);

        // With no IBackButtonHandler in the runtime, the action itself is still reported exactly
        // once.
        Assert.Equal([InputAction.DoubleClickOnButton], rig.Actions);
    }

    private sealed class RecordingBackHandler : Behaviour, IBackButtonHandler
    {
        public int Calls { get; private set; }

        public void OnBackButtonClick() => Calls++;
    }
}
