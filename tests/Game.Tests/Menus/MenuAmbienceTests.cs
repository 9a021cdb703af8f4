/*
 * Follows the volume of the menu music through its three-second fades by stepping the clock and
 * reading the AudioSource of MenuAmbienceManager. Fades are started by scene changes in most tests
 * and by direct calls in the last; the volume settings are static and are announced by the
 * ChangeVolume event.
 */
using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.MenuSystem;

namespace Pellworth.Game.Tests.Menus;

public sealed class MenuAmbienceTests
{
    [Fact]
    public void TheMusicRisesOverThreeSecondsInTheMenusAndFollowsAVolumeChangeAtOnce()
    {
        using var rig = new MenuRig();
        var player = Player();

        rig.StepSeconds(1.5);
        Assert.True(player.IsPlaying);
        // Half of the three seconds gives half of the music volume of 0.8, so about 0.4.
        Assert.InRange(player.Volume, 0.35f, 0.45f);
        rig.StepSeconds(1.6);
        Assert.Equal(0.8f, player.Volume);

        Settings.musicVolume = 0.3f;
        // The setting alone is not enough: the event tells the manager to read it again.
        EventManager.TriggerEvent(GlobalEventNames.ChangeVolume);
        Assert.Equal(0.3f, player.Volume);
    }

    [Fact]
    public void AMatchFadesItOutAndStopsItAndTheReturnStartsItFromSilence()
    {
        using var rig = new MenuRig();
        rig.StepSeconds(3.1);
        var player = Player();
        rig.Settle();
        rig.Press(Key.Return);
        rig.Press(Key.Return);
        rig.StepUntilScene(SceneNames.Cricket);

        // The fade starts as the match scene loads: a second in, two thirds of the music volume are left.
        rig.StepSeconds(1);
        // Two thirds of 0.8 is 0.53.
        Assert.InRange(player.Volume, 0.5f, 0.56f);
        // During a fade a volume change is carried by the fade, not set at once.
        Settings.musicVolume = 0.4f;
        EventManager.TriggerEvent(GlobalEventNames.ChangeVolume);
        Assert.InRange(player.Volume, 0.5f, 0.56f);
        rig.Step();
        // One step later the fade works from the new volume: two thirds of 0.4 is 0.27.
        Assert.InRange(player.Volume, 0.24f, 0.28f);
        // Together with the first second this passes the three of the fade, after which the source
        // is stopped, not just silent.
        rig.StepSeconds(2.1);
        Assert.False(player.IsPlaying);

        rig.Press(Key.Escape);
        rig.StepUntilScene(SceneNames.Menu);
        Assert.True(player.IsPlaying);
        // Caught as the scene arrives, when the rise has hardly begun.
        Assert.InRange(player.Volume, 0f, 0.1f);
        rig.StepSeconds(3.1);
        Assert.Equal(0.4f, player.Volume);
    }

    [Fact]
    public void OnAFirstRunTheMusicRisesWhenTheMenusComeAfterTheMenuTutorial()
    {
        using var rig = new Tutorial.TutorialRig();
        // The tutorial rig begins outside the menus, where the music has not been started.
        Assert.False(Player().IsPlaying);

        rig.Tap(Key.A);
        rig.Menus.StepUntilScene(SceneNames.Menu);
        rig.Menus.StepSeconds(3.1);

        Assert.True(Player().IsPlaying);
        Assert.Equal(Settings.musicVolume, Player().Volume);
    }

    [Fact]
    public void AFadeInHalfWayThroughAFadeOutRestartsTheClipFromSilence()
    {
        using var rig = new MenuRig();
        rig.StepSeconds(3.1);
        var player = Player();
        // Lets the clip play on, so that a play position near zero later can only come from a
        // restart.
        rig.StepSeconds(1);

        MenuAmbienceManager.FadeOut();
        rig.StepSeconds(1.5);
        Assert.InRange(player.Volume, 0.35f, 0.45f);
        // Called at about 0.4, half-way down. The rise does not go on from there: both the clip
        // and the volume begin again at zero.
        MenuAmbienceManager.FadeIn();
        rig.Step();

        Assert.True(player.PlayPosition < 0.01);
        Assert.InRange(player.Volume, 0f, 0.01f);
        rig.StepSeconds(3.1);
        Assert.True(player.IsPlaying);
        Assert.Equal(0.8f, player.Volume);
    }

    /// <summary>
    /// Reads the source through the current manager, so it needs a started rig.
    /// </summary>
    private static AudioSource Player() => MenuAmbienceManager.Instance!.audioSource!;
}
