/*
 * Checks the frame time display on a host of 50 ticks a second, where each tick lasts 20 ms, and
 * its formatting by itself. The D key switches the read-out on, and a second press switches it
 * off.
 */
using Pellworth.Engine;
using Pellworth.Game.Visual;
using Pellworth.Testing;

namespace Pellworth.Game.Tests;

public class FrameTimeTests
{
    [Fact]
    public void AfterALongRunOfTwentyMillisecondTicksTheReadOutShowsTwentyMillisecondsAndFiftyFramesASecond()
    {
        var host = new TestHost(tickRate: 50);
        FPSDisplay.AddTo(host.Runtime);
        var display = host.Runtime.FindObjectOfType<FPSDisplay>()!;
        host.Step(5);
        Assert.Equal("", display.label!.Text);

        host.Input.Hold(Key.D);
        host.Step(200);

        Assert.Equal("20.0 ms (50 fps)", display.label.Text);
        // Five percent of a height of 720, which is 36.
        Assert.Equal(720 * 5 / 100, display.label.FontSize);
        // The release needs a step of its own, so that the next hold counts as a new press and not
        // as the old one going on.
        host.Input.Release(Key.D);
        host.Step();
        host.Input.Hold(Key.D);
        host.Step();
        Assert.Equal("", display.label.Text);
    }

    /// <summary>
    /// The frame rate is the rounded inverse: 1 / 0.0166667 is just under 60.
    /// </summary>
    [Theory]
    [InlineData(0.001, "1.0 ms (1000 fps)")]
    [InlineData(0.0166667, "16.7 ms (60 fps)")]
    public void TheReadOutIsInMillisecondsAndFramesASecond(double seconds, string shown) =>
        Assert.Equal(shown, FPSDisplay.Format(seconds));
}
