/*
 * Drives a ScreenFadeManager through its static requests and reads the overlay's alpha after
 * measured amounts of simulated time. The constructor creates the manager and steps once before
 * any request is made. The times rest on a fade of half a second each way, so a changed default
 * fade time would break the numbers here.
 */
using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Tests.Core;

public sealed class ScreenFadeTests : IDisposable
{
    private readonly CoreHost core = new();
    private readonly ScreenFadeManager fade;

    public ScreenFadeTests()
    {
        fade = core.Create<ScreenFadeManager>("Fade");
        core.Host.Step();
    }

    private float Alpha => fade.image!.Color.a;

    public void Dispose() => core.Dispose();

    [Fact]
    public void FadeInTurnsBlackOverFadeTimeAndIgnoresASecondRequest()
    {
        ScreenFadeManager.FadeIn();
        core.Host.StepSeconds(0.25);
        Assert.Equal(0.5f, Alpha, 0.01f);
        // Both requests come halfway and must change nothing. Had either restarted the fade, alpha
        // would be near 0.5 after the next 0.26 seconds instead of 1.
        ScreenFadeManager.FadeIn();
        ScreenFadeManager.FadeInAndOut();
        Assert.True(fade.isFading);

        core.Host.StepSeconds(0.26);

        Assert.Equal(1f, Alpha);
        Assert.False(fade.isFading);
        Assert.Equal(Color.Black.WithAlpha(1), fade.image!.Color);
    }

    [Fact]
    public void FadeOutDuringAFadeInJumpsToBlackAndClearsOverFadeTime()
    {
        ScreenFadeManager.FadeIn();
        core.Host.StepSeconds(0.1);

        ScreenFadeManager.FadeOut();
        // No step lies between the request and this check, so the jump from about 0.2 to full
        // black happens inside FadeOut itself.
        Assert.Equal(1f, Alpha);
        core.Host.StepSeconds(0.25);
        Assert.Equal(0.5f, Alpha, 0.01f);
        core.Host.StepSeconds(0.26);

        Assert.Equal(0f, Alpha);
        Assert.False(fade.isFading);
    }

    [Fact]
    public void FadeInAndOutStaysFadingThroughoutAndEndsClear()
    {
        ScreenFadeManager.FadeInAndOut();
        var peak = 0f;
        // The steps are taken singly so that a gap in isFading between the black and the clearing
        // half would be caught, and so that the peak is seen. They stop just short of the end, and
        // the 0.02 seconds after the loop complete the fade.
        for (var i = 0; i < 990; i++)
        {
            core.Host.Step();
            Assert.True(fade.isFading);
            peak = Math.Max(peak, Alpha);
        }
        core.Host.StepSeconds(0.02);

        Assert.Equal(1f, peak);
        Assert.Equal(0f, Alpha);
        Assert.False(fade.isFading);
    }

    [Fact]
    public void TheOverlayIsKeptAcrossScenesAndDrawnOverTheNewScene()
    {
        core.Runtime.RegisterScene("Menu", r => r.CreateObject("Menu background").AddComponent<UiRect>());
        ScreenFadeManager.FadeIn();
        core.Runtime.LoadScene("Menu");
        core.Host.Step(2);

        // The last root stands for the one drawn on top, so the overlay must come after the
        // background the new scene has just created.
        Assert.Same(fade.SceneObject, core.Runtime.Roots[^1]);
        Assert.False(fade.IsDestroyed);
    }
}
