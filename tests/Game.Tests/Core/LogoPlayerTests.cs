/*
 * Steps a LogoRig through the logo sequence and reads alpha, sound and the count of finished runs
 * at chosen moments. The rig's argument sets the ticks per second, which lets one test use steps
 * longer than the whole sequence. The last test uses a CoreHost instead, to check the effect on
 * the screen fade.
 */
using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Tests.Core;

public sealed class LogoPlayerTests
{
    private readonly LogoRig rig = new(1000);

    [Fact]
    public void TheDefaultSequenceWaitsFadesInHoldsFadesOutAndReportsDone()
    {
        rig.Activate();
        var text = rig.Logo.SceneObject.GetComponent<UiText>()!;
        Assert.Equal(0f, text.Color.a);

        // The steps add up to 0.49, 0.51, 0.75, 2.0, 3.25, 3.49 and 3.51 s. By default the logo
        // waits until 0.5 s, fades in until 1.0 s, holds until 3.0 s and fades out until 3.5 s, so
        // 0.75 s and 3.25 s fall halfway through a fade.
        rig.Host.StepSeconds(0.49);
        Assert.Equal(0f, rig.Logo.Alpha);
        Assert.False(rig.Player.IsPlaying);
        rig.Host.StepSeconds(0.02);
        Assert.True(rig.Player.IsPlaying);
        rig.Host.StepSeconds(0.24);
        Assert.Equal(0.5f, rig.Logo.Alpha, 0.01f);
        rig.Host.StepSeconds(1.25);
        Assert.Equal(1f, rig.Logo.Alpha);
        Assert.Equal(1f, text.Color.a);
        rig.Host.StepSeconds(1.25);
        Assert.Equal(0.5f, rig.Logo.Alpha, 0.01f);
        rig.Host.StepSeconds(0.24);
        Assert.Equal(0, rig.Done);

        rig.Host.StepSeconds(0.02);
        Assert.Equal(1, rig.Done);
        Assert.Equal(0f, rig.Logo.Alpha);
        Assert.False(rig.LogoPlayer.SceneObject.ActiveSelf);
        // Another second passes to show that the end is reported once and not on each later tick.
        rig.Host.StepSeconds(1);
        Assert.Equal(1, rig.Done);
    }

    [Fact]
    public void WithoutAFadeInTheLogoShowsAtFullAlphaAtItsStartDelay()
    {
        rig.LogoPlayer.fadeIn = false;
        // Starting from zero makes the jump to full alpha visible when the delay of 0.5 s ends.
        rig.Logo.Alpha = 0;
        rig.Activate();

        rig.Host.StepSeconds(0.49);
        Assert.Equal(0f, rig.Logo.Alpha);
        rig.Host.StepSeconds(0.02);
        Assert.Equal(1f, rig.Logo.Alpha);
    }

    [Fact]
    public void ATickLongerThanTheWholeSequencePlaysTheSoundEndsItOnceAndActivatingAgainRestarts()
    {
        // Ticks of 0.1 s against a sequence of 0.04 s.
        var slow = new LogoRig(10);
        slow.LogoPlayer.startDelay = slow.LogoPlayer.fadeInTime = slow.LogoPlayer.waitTime = slow.LogoPlayer.fadeOutTime = 0.01f;
        slow.Activate();

        // A single tick passes all four stages. The sound must still start and the end must still
        // be reported, though no tick falls inside a fade.
        slow.Host.Step(5);
        Assert.Equal(1, slow.Done);
        Assert.Equal(0f, slow.Logo.Alpha);
        Assert.True(slow.Player.IsPlaying);

        // The end of the sequence deactivated the player's object, so activating it is what
        // restarts it. Time and sound flag must be reset at once, before any step.
        slow.Activate();
        Assert.Equal(0f, slow.LogoPlayer.currentTime);
        Assert.True(slow.LogoPlayer.canPlaySound);
        slow.Host.Step(5);
        Assert.Equal(2, slow.Done);
    }

    [Fact]
    public void StartingClearsTheScreenFade()
    {
        var core = new CoreHost();
        try
        {
            var fade = core.Create<ScreenFadeManager>("Fade");
            fade.SetAlpha(1);
            // Created inactive so that the player starts only at SetActive. No step follows, so
            // the fade must be cleared during the activation itself.
            var logoObject = core.Runtime.CreateObject("Logo", active: false);
            logoObject.AddComponent<LogoPlayer>();
            logoObject.SetActive(true);
            Assert.Equal(0f, fade.image!.Color.a);
        }
        finally
        {
            core.Dispose();
        }
    }
}
