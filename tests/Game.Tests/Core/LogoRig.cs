/*
 * Builds the scene a LogoPlayer needs: a root object with the sound player, and below it an
 * inactive logo object with the text, the alpha group and the LogoPlayer itself. A test builds the
 * rig, calls Activate, steps the Host and reads Done.
 */
using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Testing;

namespace Pellworth.Game.Tests.Core;

/// <summary>A logo with a text, a sound player and a done counter, built inactive on a host of the given tick rate.</summary>
internal sealed class LogoRig
{
    public LogoRig(int tickRate)
    {
        Host = new TestHost(tickRate);
        GameRuntime.Use(Host.Runtime);
        Host.Step();
        var root = Host.Runtime.CreateObject("Startup");
        Player = root.AddComponent<AudioSource>();
        Player.Clip = new AudioClip("logo", new float[100], 100, 1);
        // Created inactive so that the fields and the OnDone handler below are in place before
        // Activate enables the player.
        var logoObject = Host.Runtime.CreateObject("Logo", root, active: false);
        logoObject.AddComponent<UiText>().Text = "Pellworth";
        LogoPlayer = logoObject.AddComponent<LogoPlayer>();
        Logo = logoObject.AddComponent<AlphaGroup>();
        LogoPlayer.logo = Logo;
        LogoPlayer.player = Player;
        LogoPlayer.OnDone += () => Done++;
    }

    public TestHost Host { get; }
    public LogoPlayer LogoPlayer { get; }
    public AlphaGroup Logo { get; }
    public AudioSource Player { get; }
    public int Done { get; private set; }

    public void Activate() => LogoPlayer.SceneObject.SetActive(true);
}
