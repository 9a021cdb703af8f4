using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Testing;

namespace Pellworth.Game.Tests.Core;

public sealed class LogoPlayerTests
{
    private readonly TestHost host;
    private readonly LogoPlayer logoPlayer;
    private readonly AlphaGroup logo;
    private readonly AudioSource player;
    private int done;

    public LogoPlayerTests() : this(1000) { }

    private LogoPlayerTests(int tickRate)
    {
        host = new TestHost(tickRate);
        host.Step();
        var root = host.Runtime.CreateObject("Startup");
        player = root.AddComponent<AudioSource>();
        player.Clip = new AudioClip("logo", new float[100], 100, 1);
        var logoObject = host.Runtime.CreateObject("Logo", root, active: false);
        logoObject.AddComponent<UiText>().Text = "Pellworth";
        logoPlayer = logoObject.AddComponent<LogoPlayer>();
        logo = logoObject.AddComponent<AlphaGroup>();
        logoPlayer.logo = logo;
        logoPlayer.player = player;
        logoPlayer.OnDone += () => done++;
    }

    private void Activate() => logoPlayer.SceneObject.SetActive(true);

    [Fact]
    public void TheDefaultSequenceWaitsFadesInHoldsFadesOutAndReportsDone()
    {
        Activate();
        var text = logo.SceneObject.GetComponent<UiText>()!;
        Assert.Equal(0f, text.Color.a);

        host.StepSeconds(0.49);
        Assert.Equal(0f, logo.Alpha);
        Assert.False(player.IsPlaying);
        host.StepSeconds(0.02);
        Assert.True(player.IsPlaying);
        host.StepSeconds(0.24);
        Assert.Equal(0.5f, logo.Alpha, 0.01f);
        host.StepSeconds(1.25);
        Assert.Equal(1f, logo.Alpha);
        Assert.Equal(1f, text.Color.a);
        host.StepSeconds(1.25);
        Assert.Equal(0.5f, logo.Alpha, 0.01f);
        host.StepSeconds(0.24);
        Assert.Equal(0, done);

        host.StepSeconds(0.02);
        Assert.Equal(1, done);
        Assert.Equal(0f, logo.Alpha);
        Assert.False(logoPlayer.SceneObject.ActiveSelf);
        host.StepSeconds(1);
        Assert.Equal(1, done);
    }

    [Fact]
    public void WithoutAFadeInTheLogoShowsAtFullAlphaAtItsStartDelay()
    {
        logoPlayer.fadeIn = false;
        logo.Alpha = 0;
        Activate();

        host.StepSeconds(0.49);
        Assert.Equal(0f, logo.Alpha);
        host.StepSeconds(0.02);
        Assert.Equal(1f, logo.Alpha);
    }

    [Fact]
    public void ATickLongerThanTheWholeSequenceEndsItOnceAndActivatingAgainRestarts()
    {
        var slow = new LogoPlayerTests(10);
        slow.logoPlayer.startDelay = slow.logoPlayer.fadeInTime = slow.logoPlayer.waitTime = slow.logoPlayer.fadeOutTime = 0.01f;
        slow.Activate();

        slow.host.Step(5);
        Assert.Equal(1, slow.done);
        Assert.Equal(0f, slow.logo.Alpha);

        slow.Activate();
        Assert.Equal(0f, slow.logoPlayer.currentTime);
        Assert.True(slow.logoPlayer.canPlaySound);
        slow.host.Step(5);
        Assert.Equal(2, slow.done);
    }

    [Fact]
    public void StartingClearsTheScreenFade()
    {
        var core = new CoreHost();
        try
        {
            var fade = core.Create<ScreenFadeManager>("Fade");
            fade.SetAlpha(1);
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
